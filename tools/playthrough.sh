#!/usr/bin/env bash
# Plays the tutorial in a real window under Xvfb with the real mouse and keyboard, as a player does: instant
# clicks (no delay between press and release) and held ones, a drag and the wheel on the tower, the wheel over a
# list, Escape. Then quits, starts again on the same data folder and checks what the save brought back.
# Waits on the state the game writes with --state-file rather than on fixed sleeps. At the first step that does
# not happen it stops with a message and a screenshot of the screen.
set -euo pipefail
cd "$(dirname "$0")/.."
out=$PWD/out
mkdir -p "$out"
work=$(mktemp -d)
xvfb_pid= game_pid=
cleanup() {
  [ -n "$game_pid" ] && kill "$game_pid" 2>/dev/null || true
  if [ -n "$xvfb_pid" ]; then kill "$xvfb_pid" 2>/dev/null || true; wait "$xvfb_pid" 2>/dev/null || true; fi
  rm -rf "$work"
}
trap cleanup EXIT

dotnet build src/Vellicrust.Desktop -c Release --nologo -v q >/dev/null
game_dll=src/Vellicrust.Desktop/bin/Release/net10.0/Vellicrust.Desktop.dll

# A display of our own: the first free one from PLAYTHROUGH_DISPLAY (default 120) on.
first=${PLAYTHROUGH_DISPLAY:-120}
for n in $(seq "$first" $((first + 9))); do
  [ -e "/tmp/.X$n-lock" ] || { display=:$n; break; }
done
[ -n "${display:-}" ] || { echo "playthrough: no free display from :$first" >&2; exit 1; }
Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >"$work/xvfb.log" 2>&1 &
xvfb_pid=$!
export DISPLAY=$display
for _ in $(seq 100); do xdpyinfo >/dev/null 2>&1 && break; sleep 0.1; done

state=$work/state
step="starting"
fail() {
  local shot=$out/playthrough-failure.png
  import -window root "$shot" 2>/dev/null || true
  echo "playthrough: FAILED at \"$step\": $1" >&2
  echo "playthrough: screenshot $shot" >&2
  [ -s "$state" ] && sed 's/^/  state: /' "$state" >&2
  [ -s "$work/game.log" ] && grep -v '^INFO' "$work/game.log" | tail -n 20 >&2
  exit 1
}

# st KEY: a value from the last state the game wrote (empty when it is not there).
st() { sed -n "s/^$1=//p" "$state" 2>/dev/null | head -n 1; }
# wait_for SECONDS CONDITION...: polls until the shell condition holds.
wait_for() {
  local seconds=$1; shift
  local tries=$((seconds * 20))
  for _ in $(seq "$tries"); do
    if eval "$*"; then return 0; fi
    if [ -n "$game_pid" ] && ! kill -0 "$game_pid" 2>/dev/null; then fail "the game exited"; fi
    sleep 0.05
  done
  fail "still not true after ${seconds}s: $*"
}
is() { [ "$(st "$1")" = "$2" ]; }
shown() { [ -n "$(st "at.$1")" ]; }
above() { awk -v a="$(st "$1")" -v b="$2" 'BEGIN { exit !(a + 0 > b + 0) }'; }
below() { awk -v a="$(st "$1")" -v b="$2" 'BEGIN { exit !(a + 0 < b + 0) }'; }

start_game() {
  : >"$work/game.log"
  rm -f "$state"
  dotnet "$game_dll" --data-dir "$work/data" --state-file "$state" --print-state >>"$work/game.log" 2>&1 &
  game_pid=$!
  wait_for 60 is scene home
  wait_for 10 shown tower
  window=$(xdotool search --name '^Vellicrust$' | head -n 1)
  [ -n "$window" ] || fail "the game window was not found"
}

quit_game() {
  kill -TERM "$game_pid"
  local status=0
  wait "$game_pid" || status=$?
  game_pid=
  [ "$status" -eq 0 ] || fail "the game exited with status $status"
}

# point NAME: the control's centre in window pixels, as the game reports it.
point() { st "at.$1" | tr ',' ' '; }
# move_to NAME: onto the control once it has come to rest (panels and popups slide in).
move_to() {
  local p q
  p=$(point "$1")
  for _ in $(seq 50); do
    sleep 0.15
    q=$(point "$1")
    [ -n "$q" ] && [ "$q" = "$p" ] && break
    p=$q
  done
  [ -n "$p" ] && [ "$q" = "$p" ] || fail "$1 is not at rest on the screen"
  xdotool mousemove --window "$window" $p
}
instant_click() { move_to "$1"; xdotool click 1; }
held_click() { move_to "$1"; xdotool mousedown 1; sleep 0.03; xdotool mouseup 1; }

# Taps are counted from the cash: each tick of the economy adds the cash per tick, and a tick shows as the tick
# clock (elapsed) running back to the start of its ten seconds.
mark_cash() { mark=$(st cash); ticks=0; last_elapsed=$(st elapsed); tapped=0; }
# Sets tapped to the taps since mark_cash (in this shell, so the tick count carries over between calls).
count_taps() {
  local e; e=$(st elapsed)
  if awk -v a="$e" -v b="$last_elapsed" 'BEGIN { exit !(a + 0 < b + 0) }'; then ticks=$((ticks + 1)); fi
  last_elapsed=$e
  tapped=$(awk -v c="$(st cash)" -v m="$mark" -v t="$ticks" -v k="$(st cashPerTick)" -v p="$(st cashPerTap)" \
    'BEGIN { printf "%d", (c - m - t * k) / p + (c >= m + t * k ? 0.5 : -0.5) }')
}
taps_are() { count_taps; [ "$tapped" -eq "$1" ]; }

# Clicks the tower once and waits for the tap to be paid; returns the running count of taps since mark_cash.
tap_tower() {
  local kind=$1 want=$2
  $kind tower
  wait_for 5 taps_are "$want"
}

start_game
step="20 instant clicks on the tower"
wait_for 10 is tutorialStep 1
mark_cash
for n in $(seq 20); do tap_tower instant_click "$n"; done
sleep 0.3
taps_are 20 || fail "20 instant clicks paid $tapped taps"

step="10 held clicks on the tower"
for n in $(seq 21 30); do tap_tower held_click "$n"; done

step="a drag of the tower pays nothing and scrolls it"
read -r x y < <(point tower)
xdotool mousemove --window "$window" "$x" $((y - 200)) mousedown 1
for dy in 20 40 60 80 100 120 140 160; do xdotool mousemove --window "$window" "$x" $((y - 200 + dy)); sleep 0.02; done
xdotool mouseup 1
wait_for 5 below towerY -100
sleep 0.3
taps_are 30 || fail "the drag paid $((tapped - 30)) taps"

step="the wheel over the tower brings the ground floor back"
move_to tower
xdotool click --repeat 12 --delay 20 5
wait_for 5 is towerY 0

step="instant clicks up to \$70"
n=30
while ! is tutorialStep 2; do
  n=$((n + 1))
  [ "$n" -le 80 ] || fail "the tutorial did not move on after $n taps"
  tap_tower instant_click "$n"
done

step="an instant click on RECIPES opens the panel"
wait_for 10 shown RecipesButton
sleep 0.6 # the bar's buttons ignore presses for half a second after the tutorial shows them
instant_click RecipesButton
wait_for 5 is recipePanel True

step="the first recipe's upgrade opens its details"
wait_for 5 shown recipeUpgrade
instant_click recipeUpgrade
wait_for 5 is recipeDetails True

step="a held click levels recipe 1 up"
wait_for 5 shown levelUp
held_click levelUp
wait_for 5 is recipe1 2

step="the first Escape closes the details"
move_to tower
xdotool key Escape
wait_for 5 is recipeDetails False
step="the next Escape closes the recipe panel"
xdotool key Escape
wait_for 5 is recipePanel False

step="to the travel screen and on a trip"
wait_for 10 shown TravelButton
instant_click TravelButton
wait_for 10 is scene travel
wait_for 10 shown FindButton
instant_click FindButton
wait_for 10 shown Face
held_click Face
wait_for 10 shown ConfirmButton
instant_click ConfirmButton
wait_for 10 is trips 1
step="Escape goes home and the tutorial ends"
sleep 0.6
xdotool mousemove --window "$window" 20 480
xdotool key Escape
wait_for 10 is scene home
wait_for 10 is tutorial False
wait_for 10 is save True

step="the wheel over the improvement list scrolls it"
wait_for 10 shown StuffButton
sleep 0.6
instant_click StuffButton
wait_for 5 is stuffPanel True
list_before=$(st stuffListY)
move_to stuffList
xdotool click --repeat 3 --delay 50 5
wait_for 5 "! is stuffListY '$list_before'"
step="Escape closes the improvement panel"
xdotool key Escape
wait_for 5 is stuffPanel False

step="a tick saves the cash, then the game quits"
last=$(st elapsed)
wait_for 15 "below elapsed '$last'"
saved_cash=$(st cash)
quit_game

step="a new start brings the game back"
start_game
restart_cash=$(st cash)
quit_game
line=$(grep '^state:' "$work/game.log" | tail -n 1)
echo "playthrough: $line"
for want in "tutorial=False" "recipe1=2" "trips=1" "save=True"; do
  case " $line " in *" $want "*) ;; *) fail "after the restart the state is not $want";; esac
done
[ "$restart_cash" = "$saved_cash" ] || fail "the cash came back as $restart_cash, not the saved $saved_cash"
echo "playthrough: passed (cash $saved_cash kept across the restart)"
