#!/usr/bin/env bash
# What the game costs while it is left open: for each window size, in one run under one Xvfb, an empty raylib
# window at 60 fps (tools/FloorWindow) and the late-game tower with its usual 60 fps cap, each for the same
# time. Prints their steady memory (resident set, the median of samples once painting is over and the pictures
# out of sight are parked) side by side; the game's CPU seconds per minute while it is played (the tower tapped
# four times a second, before and after), once nothing has touched it for a minute, while a small second
# window has the focus and with the focus back; how long the first click after the untouched minute took from
# its window event to the end of the frame that handled and drew it; and the game's first-frame time.
# The game measured is the Linux release archive as players get it (built here with tools/package.sh);
# FRUGAL_GAME=PATH measures another build's executable instead (e.g. an unpacked older archive's vellicrust).
# Usage: bash tools/frugal-bench.sh [DISPLAY_NUMBER] [SIZE...]   (default: display 99, 540x960 and 1080x1920)
# The game runs with a home folder of its own: a null sound sink in the user's ALSA settings (as CI writes)
# keeps the audio library's device thread busy on a whole core, which is no cost of the game.
set -euo pipefail
cd "$(dirname "$0")/.."
display=${1:-99}
shift || true
sizes=("$@")
[ ${#sizes[@]} -gt 0 ] || sizes=(540x960 1080x1920)
work=$(mktemp -d)
pids=()
cleanup() {
  for pid in "${pids[@]}"; do kill "$pid" 2>/dev/null || true; done
  rm -rf "$work"
}
trap cleanup EXIT
dotnet build tools/FloorWindow -c Release --nologo -v q >/dev/null
if [ -n "${FRUGAL_GAME:-}" ]; then
  game=("$FRUGAL_GAME")
else
  bash tools/package.sh --only linux-x64 "$work/packages" >/dev/null
  mkdir "$work/unpacked"
  tar -C "$work/unpacked" -xzf "$work"/packages/vellicrust-*-linux-x64.tar.gz
  game=("$(echo "$work"/unpacked/vellicrust-*-linux-x64/vellicrust)")
fi
floor=(dotnet tools/FloorWindow/bin/Release/net10.0/FloorWindow.dll)

Xvfb ":$display" -screen 0 1200x2000x24 -nolisten tcp >/dev/null 2>&1 &
pids+=($!)
export DISPLAY=":$display"
for _ in $(seq 50); do xdpyinfo >/dev/null 2>&1 && break; sleep 0.1; done

ticks=$(getconf CLK_TCK)
rss_mb() { awk '/^VmRSS/ {printf "%.0f\n", $2 / 1024}' "/proc/$1/status"; }
cpu_ticks() { awk '{print $14 + $15}' "/proc/$1/stat"; }
median() { sort -g | awk '{v[NR]=$1} END {if (NR % 2) print v[(NR+1)/2]; else printf "%.1f\n", (v[NR/2]+v[NR/2+1])/2}'; }
# CPU seconds per minute a process spends over the next SECONDS.
cpu_per_minute() {
  local before after
  before=$(cpu_ticks "$1")
  sleep "$2"
  after=$(cpu_ticks "$1")
  awk -v a="$after" -v b="$before" -v t="$ticks" -v s="$2" 'BEGIN {printf "%.1f\n", (a - b) / t * 60 / s}'
}
# Median resident set over SECONDS, sampled twice a second.
steady_rss() {
  for _ in $(seq $(($2 * 2))); do rss_mb "$1"; sleep 0.5; done | median
}
window_of() {
  for _ in $(seq 100); do
    id=$(xdotool search --pid "$1" 2>/dev/null | tail -1) && [ -n "$id" ] && { echo "$id"; return; }
    sleep 0.1
  done
  echo "no window for process $1" >&2
  exit 1
}

# Gives a window the focus once it can take it (a window not yet shown refuses it).
focus() {
  for _ in $(seq 50); do
    xdotool windowfocus --sync "$1" 2>/dev/null && return
    sleep 0.2
  done
  echo "window $1 never took the focus" >&2
  exit 1
}

echo "frugal: load before: $(uptime | sed 's/.*load average/load average/')"
for size in "${sizes[@]}"; do
  "${floor[@]}" "$size" 45 &
  floor_pid=$!
  pids+=("$floor_pid")
  sleep 25
  floor_rss=$(steady_rss "$floor_pid" 5)
  floor_cpu=$(cpu_per_minute "$floor_pid" 10)
  kill "$floor_pid" 2>/dev/null || true
  wait "$floor_pid" 2>/dev/null || true

  rm -rf "$work/data"
  mkdir -p "$work/home"
  HOME="$work/home" "${game[@]}" --data-dir "$work/data" --window "$size" --late-game --stats --exit-after 190 >"$work/game.out" 2>&1 &
  game_pid=$!
  pids+=("$game_pid")
  game_window=$(window_of "$game_pid")
  sleep 25
  game_rss=$(steady_rss "$game_pid" 5)
  # Played, before and after the untouched minute (so a change in the machine's load falls on both sides):
  # the middle of the tower tapped four times a second, as tools/tap-tower.sh does.
  width=${size%x*} height=${size#*x}
  tap_x=$((width / 2)) tap_y=$((height * 7 / 16))
  played() {
    ( for _ in $(seq 64); do
        xdotool mousemove --window "$game_window" "$tap_x" "$tap_y" mousedown 1 2>/dev/null || true
        sleep 0.06
        xdotool mouseup 1 2>/dev/null || true
        sleep 0.19
      done ) &
    local tapper=$!
    pids+=("$tapper")
    sleep 0.5
    cpu_per_minute "$game_pid" 15
    wait "$tapper" || true
  }
  played_before=$(played)
  # Untouched for a minute, then measured; the first tap of the second played spell ends it.
  sleep 60
  untouched=$(cpu_per_minute "$game_pid" 15)
  played_after=$(played)
  played=$(awk -v a="$played_before" -v b="$played_after" 'BEGIN {printf "%.1f", (a + b) / 2}')
  "${floor[@]}" 200x150 40 &
  other_pid=$!
  pids+=("$other_pid")
  other_window=$(window_of "$other_pid")
  focus "$other_window"
  sleep 2
  unfocused=$(cpu_per_minute "$game_pid" 15)
  focus "$game_window"
  sleep 2
  refocused=$(cpu_per_minute "$game_pid" 15)
  kill "$other_pid" 2>/dev/null || true
  wait "$game_pid" || { cat "$work/game.out" >&2; exit 1; }
  wait "$other_pid" 2>/dev/null || true
  first_frame=$(grep -F 'startup:' "$work/game.out" || echo "startup: -")
  clicks=$(grep -F 'stats: clicks' "$work/game.out" | sed 's/^stats: //' || echo "clicks: -")

  echo "frugal $size: steady memory, empty raylib window: $floor_rss MB; the late game: $game_rss MB;" \
    "ratio $(awk -v g="$game_rss" -v f="$floor_rss" 'BEGIN {printf "%.2f", g / f}')"
  echo "frugal $size: CPU-s per minute, the game played: $played_before and $played_after, untouched for a minute: $untouched;" \
    "untouched / played $(awk -v u="$untouched" -v p="$played" 'BEGIN {printf "%.2f", u / p}')"
  echo "frugal $size: $clicks"
  echo "frugal $size: CPU-s per minute, empty window at 60 fps: $floor_cpu; another window focused: $unfocused," \
    "focus back (untouched): $refocused; unfocused / played $(awk -v u="$unfocused" -v p="$played" 'BEGIN {printf "%.2f", u / p}')"
  echo "frugal $size: $first_frame"
done
echo "frugal: load after: $(uptime | sed 's/.*load average/load average/')"
