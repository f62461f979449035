#!/usr/bin/env bash
# Memory over a long run: the late-game tower left open with the focus for MINUTES minutes (default 60) at one
# window size, its resident set sampled every ten seconds. Prints the median of each five-minute stretch and the
# last stretch against the one ending at minute five.
# The game measured is the Release build of this checkout; SOAK_GAME=PATH measures that executable instead
# (e.g. the unpacked Linux release archive's vellicrust).
# Usage: bash tools/soak.sh [DISPLAY_NUMBER] [MINUTES] [SIZE]   (default: display 98, 60 minutes, 1080x1920)
# The game runs with a home folder of its own, so the user's sound settings play no part.
set -euo pipefail
cd "$(dirname "$0")/.."
display=${1:-98}
minutes=${2:-60}
size=${3:-1080x1920}
[[ $minutes =~ ^[0-9]+$ ]] && [ "$minutes" -ge 5 ] || { echo "soak: MINUTES must be a whole number of at least 5" >&2; exit 2; }
work=$(mktemp -d)
pids=()
cleanup() {
  for pid in "${pids[@]}"; do kill "$pid" 2>/dev/null || true; done
  rm -rf "$work"
}
trap cleanup EXIT
if [ -n "${SOAK_GAME:-}" ]; then
  game=("$SOAK_GAME")
else
  dotnet build src/Vellicrust.Desktop -c Release --nologo -v q >/dev/null
  game=(dotnet src/Vellicrust.Desktop/bin/Release/net10.0/Vellicrust.Desktop.dll)
fi

Xvfb ":$display" -screen 0 1200x2000x24 -nolisten tcp >/dev/null 2>&1 &
pids+=($!)
export DISPLAY=":$display"
for _ in $(seq 50); do xdpyinfo >/dev/null 2>&1 && break; sleep 0.1; done

rss_mb() { awk '/^VmRSS/ {printf "%.1f\n", $2 / 1024}' "/proc/$1/status"; }
# The resident set now, split into anonymous memory (heaps, the graphics driver's data) and the rest (mapped files: code).
split_mb() { awk '/^Rss:/ {r = $2} /^Anonymous:/ {a = $2} END {printf "anonymous %.1f MB, mapped files and shared %.1f MB", a / 1024, (r - a) / 1024}' "/proc/$1/smaps_rollup"; }
median() { sort -g | awk '{v[NR]=$1} END {if (NR % 2) print v[(NR+1)/2]; else printf "%.1f\n", (v[NR/2]+v[NR/2+1])/2}'; }

mkdir -p "$work/home"
HOME="$work/home" "${game[@]}" --data-dir "$work/data" --window "$size" --late-game --exit-after $((minutes * 60 + 30)) \
  >"$work/game.out" 2>&1 &
game_pid=$!
pids+=("$game_pid")
echo "soak: $size for $minutes minutes, load before: $(uptime | sed 's/.*load average/load average/')"
: >"$work/samples"
for minute in $(seq "$minutes"); do
  for _ in 1 2 3 4 5 6; do
    kill -0 "$game_pid" 2>/dev/null || { cat "$work/game.out" >&2; echo "soak: the game stopped" >&2; exit 1; }
    echo "$minute $(rss_mb "$game_pid")" >>"$work/samples"
    sleep 10
  done
  if [ $((minute % 5)) -eq 0 ]; then
    stretch=$(awk -v lo=$((minute - 4)) -v hi="$minute" '$1 >= lo && $1 <= hi {print $2}' "$work/samples" | median)
    echo "soak: minutes $((minute - 4))-$minute: median resident set $stretch MB (now $(split_mb "$game_pid"))"
    [ "$minute" -eq 5 ] && five=$stretch
    last=$stretch
  fi
done
kill "$game_pid" 2>/dev/null || true
wait "$game_pid" 2>/dev/null || true
echo "soak: $size, minute 5: $five MB, minute $minutes: $last MB, change $(awk -v a="$last" -v b="$five" 'BEGIN {printf "%+.1f", a - b}') MB"
echo "soak: load after: $(uptime | sed 's/.*load average/load average/')"
