#!/usr/bin/env bash
# Screenshot tour: builds the showcase (the desktop game with its look checks) in Release and starts it under
# Xvfb once per screen, each time on a fresh data folder with the game the step prepares, and writes one PNG
# per screen, panel and popup into OUTDIR.
# It fails when a run does, or when any shown text lays out wider or taller than its box with the real font.
# Usage: bash tools/tour.sh OUTDIR [WIDTHxHEIGHT]   (the window size defaults to 540x960; 1080x1920 shows it full size)
#   TOUR_DISPLAY=N  the first X display number tried (default 99)
set -euo pipefail
[ $# -eq 1 ] || [ $# -eq 2 ] || { echo "usage: bash tools/tour.sh OUTDIR [WIDTHxHEIGHT]" >&2; exit 2; }
size=${2:-540x960}
[[ $size =~ ^[0-9]+x[0-9]+$ ]] || { echo "tour: the size must read WIDTHxHEIGHT, e.g. 1080x1920" >&2; exit 2; }
screen_w=$(( ${size%x*} + 64 )) screen_h=$(( ${size#*x} + 64 ))
cd "$(dirname "$0")/.."
out=$(mkdir -p "$1" && cd "$1" && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
dotnet build tools/Showcase -c Release --nologo -v q
exe=(dotnet tools/Showcase/bin/Release/net10.0/Vellicrust.Showcase.dll)

# shot NAME SECONDS OPTIONS...: one run of the game and its last frame.
shot() {
  local name=$1 seconds=$2
  shift 2
  rm -rf "$work/data"
  if xvfb-run -a -n "${TOUR_DISPLAY:-99}" -s "-screen 0 ${screen_w}x${screen_h}x24" "${exe[@]}" --data-dir "$work/data" --window "$size" \
      --exit-after "$seconds" --screenshot "$out/$name.png" "$@" >"$work/log" 2>&1 && [ -s "$out/$name.png" ]; then
    echo "tour: $name"
    # The game reports every text whose lines reach past their box with the real font.
    if grep -q '^text overflow: ' "$work/log"; then
      grep '^text overflow: ' "$work/log" | sed "s/^/tour: $name: /" >&2
      overflow=1
    fi
  else
    echo "tour: $name FAILED" >&2
    cat "$work/log" >&2
    failed=1
  fi
}

failed=0 overflow=0
shot loading 1.5
for step in home-early home-late home-finished skill-refused recipes improvements skills recipe-details perks new-recipe new-floor \
    tutorial-tap tutorial-store tutorial-recipe tutorial-level-up tutorial-travel tutorial-done \
    store checkout daily-rewards research message confirm; do
  shot "$step" 7 --tour-step "$step"
done
shot sponsor-break 12 --tour-step sponsor-break
for step in level-up research-level-up research-unlock research-rising recipes-rising trip-collected tutorial-store-over-panel \
    badges quit-question golden-cookie import-question not-a-save sell-celebration; do
  shot "$step" 8 --tour-step "$step"
done
for look in slots offers results tutorial; do
  shot "travel-$look" 10 --travel-look "$look"
done
# The tour-guide offer waits for the first sponsor break to be ready.
shot travel-guide 16 --travel-look guide
for look in main main-end settings statistics sell trophies recycle souvenirs how-to-play credits privacy more-games; do
  shot "more-$look" 7 --more-look "$look"
done
echo "tour: pictures in $out"
[ "$overflow" -eq 0 ] || { echo "tour: some texts reach past their boxes (listed above)" >&2; failed=1; }
exit "$failed"
