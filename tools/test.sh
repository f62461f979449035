#!/usr/bin/env bash
# Runs every test of the solution (restores packages first) and ends with one summary line.
set -uo pipefail
cd "$(dirname "$0")/.."
log=$(mktemp)
trap 'rm -f "$log"' EXIT
[ -n "${VELLICRUST_TEST_POSTGRES:-}" ] || echo "note: VELLICRUST_TEST_POSTGRES is not set, so the cloud server's PostgreSQL cases are skipped (see README, Tests on PostgreSQL)"
dotnet test Vellicrust.slnx -c Release --nologo -v q --logger "console;verbosity=minimal" "$@" 2>&1 | tee "$log"
status=${PIPESTATUS[0]}
passed=$(grep -oE 'Passed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
failed=$(grep -oE 'Failed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
skipped=$(grep -oE 'Skipped: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
echo "tests: $passed passed, $failed failed, $skipped skipped"
exit "$status"
