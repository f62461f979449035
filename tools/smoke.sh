#!/usr/bin/env bash
# Starts the game in a real window under Xvfb on a fresh data folder, taps the tower with the real
# mouse, lets it run, saves a screenshot and fails on a crash, a missing picture, a blank
# (single-colour) frame or taps that earned nothing.
set -euo pipefail
cd "$(dirname "$0")/.."
work=$(mktemp -d)
xvfb_pid=
cleanup() {
  [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null || true
  rm -rf "$work"
}
trap cleanup EXIT
dotnet build src/Vellicrust.Desktop -c Release --nologo -v q

display=:$(( 90 + RANDOM % 100 ))
Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >"$work/xvfb.log" 2>&1 &
xvfb_pid=$!
export DISPLAY=$display
for _ in $(seq 50); do xdpyinfo >/dev/null 2>&1 && break; sleep 0.1; done

shot="$work/smoke.png"
seconds=${SMOKE_SECONDS:-12}
dotnet run --project src/Vellicrust.Desktop -c Release --no-build -- \
  --data-dir "$work/data" --exit-after "$seconds" --screenshot "$shot" --print-state >"$work/game.log" 2>&1 &
game_pid=$!

# The loading screen takes about three seconds; then tap the middle of the tower eight times.
sleep 7
window=$(xdotool search --name '^Vellicrust$' | head -n 1 || true)
if [ -n "$window" ]; then
  bash tools/tap-tower.sh "$window"
else
  echo "smoke: the game window was not found" >&2
fi

status=0
wait "$game_pid" || status=$?
grep -v '^INFO' "$work/game.log" | tail -n 20
[ "$status" -eq 0 ] || { echo "smoke: the game exited with $status" >&2; exit 1; }
[ -s "$shot" ] || { echo "smoke: no screenshot was written" >&2; exit 1; }
colours=$(convert "$shot" -format '%k' info:)
echo "smoke: screenshot has $colours colours"
[ "$colours" -gt 1 ] || { echo "smoke: the frame is a single colour" >&2; exit 1; }
cash=$(sed -n 's/^state: cash=\([0-9.E+-]*\) .*/\1/p' "$work/game.log")
echo "smoke: cash after the taps: ${cash:-none}"
awk -v c="${cash:-0}" 'BEGIN { exit !(c >= 5) }' || { echo "smoke: tapping the tower earned nothing" >&2; exit 1; }
mkdir -p out && cp "$shot" out/smoke.png
echo "smoke: passed"
