#!/usr/bin/env bash
# Starts the game in a real window under Xvfb on a fresh data folder, lets it run, saves a screenshot
# and fails on a crash, a missing picture or a blank (single-colour) frame.
set -euo pipefail
cd "$(dirname "$0")/.."
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
dotnet build src/Vellicrust.Desktop -c Release --nologo -v q
shot="$work/smoke.png"
xvfb-run -a -s "-screen 0 1280x1024x24" \
  dotnet run --project src/Vellicrust.Desktop -c Release --no-build -- \
  --data-dir "$work/data" --exit-after "${SMOKE_SECONDS:-6}" --screenshot "$shot"
[ -s "$shot" ] || { echo "smoke: no screenshot was written" >&2; exit 1; }
colours=$(convert "$shot" -format '%k' info:)
echo "smoke: screenshot has $colours colours"
[ "$colours" -gt 1 ] || { echo "smoke: the frame is a single colour" >&2; exit 1; }
mkdir -p out && cp "$shot" out/smoke.png
echo "smoke: passed"
