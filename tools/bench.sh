#!/usr/bin/env bash
# Frame budget of the late-game tower: builds the desktop game in Release and, for each window size and with and
# without 4x multisampling, runs it under Xvfb with no frame cap: the game's own frames, then the last frame
# replayed without the game, then an empty loop (see FrameBench). Prints each run's table and the medians.
# Usage: bash tools/bench.sh [RUNS] [SIZE...]   (default: 3 runs at 540x960 and 1080x1920)
# BENCH_DISPLAY=N runs Xvfb on display N rather than on the first free one; BENCH_GAME=PATH measures that
# executable (e.g. the unpacked Linux release archive's vellicrust) instead of the Release build of this checkout.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-3}
shift || true
sizes=("$@")
[ ${#sizes[@]} -gt 0 ] || sizes=(540x960 1080x1920)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
if [ -n "${BENCH_GAME:-}" ]; then
  exe=("$BENCH_GAME")
else
  dotnet build src/Vellicrust.Desktop -c Release --nologo -v q >/dev/null
  exe=(dotnet src/Vellicrust.Desktop/bin/Release/net10.0/Vellicrust.Desktop.dll)
fi
display=(-a)
[ -z "${BENCH_DISPLAY:-}" ] || display=(-n "$BENCH_DISPLAY")

median() { sort -g | awk '{v[NR]=$1} END {if (NR == 0) print "-"; else if (NR % 2) print v[(NR+1)/2]; else printf "%.2f\n", (v[NR/2]+v[NR/2+1])/2}'; }

echo "bench: load before: $(uptime | sed 's/.*load average/load average/')"
for size in "${sizes[@]}"; do
  for msaa in off 4x; do
    flag=()
    [ "$msaa" = 4x ] && flag=(--msaa)
    log="$work/$size-$msaa"
    : >"$log"
    for run in $(seq "$runs"); do
      rm -rf "$work/data"
      xvfb-run "${display[@]}" -s "-screen 0 1200x2000x24" "${exe[@]}" --data-dir "$work/data" --window "$size" "${flag[@]}" \
        --late-game --exit-after 20 --stats-warmup 10 --bench 6 >"$work/out" 2>&1 || { cat "$work/out" >&2; exit 1; }
      grep -E '^(stats|bench):' "$work/out" | tee -a "$log"
    done
    row() { grep -F "bench: $1" "$log" | awk -v c="$2" '{print $(NF - c)}' | median; }
    echo "summary $size multisampling $msaa, medians of $runs runs (mean ms / p99 ms / fps):"
    echo "summary   empty loop:   $(row 'empty loop' 2) / $(row 'empty loop' 1) / $(row 'empty loop' 0)"
    echo "summary   replay:       $(row 'replaying' 2) / $(row 'replaying' 1) / $(row 'replaying' 0)"
    echo "summary   the game:     $(row 'the game ' 2) / $(row 'the game ' 1) / $(row 'the game ' 0)"
    echo "summary   game / replay: $(grep -F 'times the replay' "$log" | awk '{print $(NF-3)}' | median)"
    echo "summary   game's own work p99 / max ms: $(grep -F 'game update+draw' "$log" | awk '{print $(NF-4)}' | median) / $(grep -F 'game update+draw' "$log" | awk '{print $(NF-1)}' | median)"
    echo "summary   allocated per frame, mean bytes: $(grep -F 'allocated per frame' "$log" | awk '{print $6}' | median)"
  done
done
echo "bench: load after: $(uptime | sed 's/.*load average/load average/')"
