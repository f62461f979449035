#!/usr/bin/env bash
# Fault runs for the save, for the README's reliability figures (not part of the test suite):
#   kills   - a writer process saving a late game in a loop is killed (SIGKILL) mid-save N times;
#             after every kill the save left behind must read whole and pass the value check;
#   fuzz    - N mutated save files are loaded; none may crash the load or leave an unsound state;
#   damaged - N saves of each kind of damage (a bit flipped, cut short, zero length, a wrong member
#             type) are loaded with the last good save beside them and without: how many come back to
#             the last good game and how many start over; with it, every one must come back;
#   cost    - frame-thread time and allocation of one save, written on the frame thread and off it.
# Usage: bash tools/save-reliability.sh [KILLS] [FUZZED] [SAVES] [DAMAGED]
set -euo pipefail
cd "$(dirname "$0")/.."
kills=${1:-200}
fuzzed=${2:-5000}
saves=${3:-500}
damaged=${4:-200}

dotnet build tools/SaveReliability -c Release -v quiet -nologo >/dev/null
tool=tools/SaveReliability/bin/Release/net10.0/SaveReliability
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT

run_writer() {
  local log="$data/writer.log"
  : >"$log"
  "$tool" write "$data" >"$log" 2>&1 &
  local pid=$!
  until grep -q writing "$log" 2>/dev/null; do sleep 0.01; done
  sleep "$1"
  kill -9 "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true
}

# The first run lives long enough to leave a save; every later kill lands somewhere inside a save.
run_writer 1
survived=0
for ((i = 1; i <= kills; i++)); do
  run_writer "0.$(printf '%03d' $((RANDOM % 300 + 5)))"
  if "$tool" check "$data" >/dev/null; then survived=$((survived + 1)); else echo "kill $i left no sound save" >&2; fi
done
echo "kills: $kills writer processes killed mid-save, a sound save left after $survived"

"$tool" fuzz "$fuzzed"
damaged_status=0
"$tool" damaged "$damaged" || damaged_status=$?
"$tool" cost "$saves"
[ "$damaged_status" -eq 0 ]
[ "$survived" -eq "$kills" ]
