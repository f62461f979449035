#!/usr/bin/env bash
# Frame budget of the late-game tower: builds the desktop game in Release and, for each window size, runs it under
# Xvfb with no frame cap. After a warm-up, one run measures in turns, block after block (A B C A B C ...): the
# game's own frames, its latest frame replayed without the game, and the floor, one texture drawn over as many
# windows as that frame covers; then an empty loop (see FrameBench). Each is timed on the wall clock and in CPU
# milliseconds per frame. Taking turns within one run keeps a change in the machine's load from falling on one
# of them alone. Prints each run's table and the medians over the runs.
# Usage: bash tools/bench.sh [RUNS] [SIZE...]   (default: 1 run at 540x960 and 1080x1920)
# BENCH_DISPLAY=N runs Xvfb on the first free display from N on rather than from 99; BENCH_GAME=PATH measures that
# executable (e.g. the unpacked Linux release archive's vellicrust) instead of the Release build of this checkout;
# BENCH_MSAA=1 measures with 4x multisampling as well; BENCH_BLOCK=SECONDS and BENCH_ROUNDS=N set the blocks
# (default 4 rounds of 4 s).
# The game runs with a home folder of its own: a null sound sink in the user's ALSA settings (as CI writes) keeps
# the audio library's device thread busy on a whole core, which is no cost of the game.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-1}
shift || true
sizes=("$@")
[ ${#sizes[@]} -gt 0 ] || sizes=(540x960 1080x1920)
block=${BENCH_BLOCK:-4}
rounds=${BENCH_ROUNDS:-4}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
if [ -n "${BENCH_GAME:-}" ]; then
  exe=("$BENCH_GAME")
else
  dotnet build src/Vellicrust.Desktop -c Release --nologo -v q >/dev/null
  exe=(dotnet src/Vellicrust.Desktop/bin/Release/net10.0/Vellicrust.Desktop.dll)
fi
display=(-a)
[ -z "${BENCH_DISPLAY:-}" ] || display=(-a -n "$BENCH_DISPLAY")
multisampling=(off)
[ -z "${BENCH_MSAA:-}" ] || multisampling=(off 4x)
mkdir -p "$work/home"

median() { sort -g | awk '{v[NR]=$1} END {if (NR == 0) print "-"; else if (NR % 2) print v[(NR+1)/2]; else printf "%.2f\n", (v[NR/2]+v[NR/2+1])/2}'; }

echo "bench: load before: $(uptime | sed 's/.*load average/load average/')"
for size in "${sizes[@]}"; do
  for msaa in "${multisampling[@]}"; do
    flag=()
    [ "$msaa" = 4x ] && flag=(--msaa)
    log="$work/$size-$msaa"
    : >"$log"
    for _ in $(seq "$runs"); do
      rm -rf "$work/data"
      HOME="$work/home" xvfb-run "${display[@]}" -s "-screen 0 1200x2000x24" "${exe[@]}" --data-dir "$work/data" --window "$size" "${flag[@]}" \
        --late-game --stats-warmup 10 --bench "$block" --bench-rounds "$rounds" >"$work/out" 2>&1 || { cat "$work/out" >&2; exit 1; }
      grep -E '^(stats|bench):' "$work/out" | tee -a "$log"
    done
    # row NAME FIELD: the median over the runs of one column of a table row, counted from the row's end.
    row() { grep -F "bench: $1" "$log" | awk -v c="$2" '{print $(NF - c)}' | median; }
    echo "summary $size multisampling $msaa, medians of $runs runs (mean ms / p99 ms / fps / CPU ms per frame):"
    for name in 'empty loop' 'one-texture floor' 'replaying' 'the game '; do
      printf 'summary   %-18s %s / %s / %s / %s\n' "$name:" "$(row "$name" 3)" "$(row "$name" 2)" "$(row "$name" 1)" "$(row "$name" 0)"
    done
    echo "summary   wall clock: game / replay $(grep -F 'on the wall clock' "$log" | awk '{print $7}' | median)," \
      "game / floor $(grep -F 'on the wall clock' "$log" | awk '{print $12}' | median)"
    echo "summary   CPU time: game / replay $(grep -F 'in CPU time per frame' "$log" | awk '{print $10}' | median)," \
      "game / floor $(grep -F 'in CPU time per frame' "$log" | awk '{print $15}' | median)"
    echo "summary   game's own work p99 / max ms: $(grep -F 'game update+draw' "$log" | awk '{print $(NF-4)}' | median) / $(grep -F 'game update+draw' "$log" | awk '{print $(NF-1)}' | median)"
    echo "summary   allocated per frame, mean bytes: $(grep -F 'allocated per frame' "$log" | awk '{print $6}' | median)"
  done
done
echo "bench: load after: $(uptime | sed 's/.*load average/load average/')"
