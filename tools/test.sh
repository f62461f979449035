#!/usr/bin/env bash
# Builds the solution (restoring exactly the packages of the lock files), runs every test and ends with one
# summary line. The build and the tests get a temporary folder of their own: anything of the tests' still in
# it at the end is named and fails the run, and the folder is removed, so the system's temporary folder is
# left as it was. The build starts no build servers, which would outlive that folder.
set -uo pipefail
cd "$(dirname "$0")/.."
log=$(mktemp)
scratch=$(mktemp -d)
trap 'rm -f "$log"; rm -rf "$scratch"' EXIT
[ -n "${VELLICRUST_TEST_POSTGRES:-}" ] || echo "note: VELLICRUST_TEST_POSTGRES is not set, so the cloud server's PostgreSQL cases are skipped (see README, Tests on PostgreSQL)"
export TMPDIR=$scratch
if ! dotnet build Vellicrust.slnx -c Release --nologo -v q --disable-build-servers -p:RestoreLockedMode=true 2>&1 | tee "$log"; then
  if grep -q NU1004 "$log"; then
    echo "tests: a packages.lock.json no longer fits its project or this SDK (the SDK's own trimming package is locked too);"
    echo "       after a deliberate change run: dotnet restore Vellicrust.slnx --force-evaluate, and commit the lock files"
  fi
  echo "tests: the build failed"
  exit 1
fi
dotnet test Vellicrust.slnx -c Release --no-build --disable-build-servers --nologo -v q --logger "console;verbosity=minimal" "$@" 2>&1 | tee "$log"
status=${PIPESTATUS[0]}
passed=$(grep -oE 'Passed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
failed=$(grep -oE 'Failed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
skipped=$(grep -oE 'Skipped: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
# The shared folder of one test process's data folders goes when that process exits; a busy machine can see the
# runner kill a test process before its exit handlers run, so those folders are removed here, not counted.
(cd "$scratch" && find . -mindepth 1 -maxdepth 1 -name 'vellicrust-testrun-*' -exec rm -rf {} +)
left=$(cd "$scratch" && find . -mindepth 1 -maxdepth 1 -name 'vellicrust*' | sed 's|^\./||' | sort)
if [ -n "$left" ]; then
  echo "tests left $(echo "$left" | wc -l) folders or files in the temporary folder:"
  echo "$left" | head -20 | sed 's/^/  /'
  [ "$status" -ne 0 ] || status=1
fi
echo "tests: $passed passed, $failed failed, $skipped skipped"
exit "$status"
