#!/usr/bin/env bash
# Taps the middle of the tower eight times in the game window WINDOW (an X window id), each tap held
# for a few frames, as a finger or a mouse button is. Usage: bash tools/tap-tower.sh WINDOW
set -euo pipefail
window=${1:?usage: bash tools/tap-tower.sh WINDOW}
for _ in $(seq 8); do
  xdotool mousemove --window "$window" 270 420 mousedown 1
  sleep 0.06
  xdotool mouseup 1
  sleep 0.12
done
