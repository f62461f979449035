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

# The game: this tree's build with a data folder of its own, or PLAYTHROUGH_GAME, a program that starts another
# build with the options it is given and keeps the player's own data folder (tools/wine-check.sh: the Windows
# archive under Wine). PLAYTHROUGH_CLOSE_KEYS quits it with those keys, as a player closes its window, in place of
# SIGTERM; PLAYTHROUGH_START_SECONDS waits longer for its first screen.
if [ -n "${PLAYTHROUGH_GAME:-}" ]; then
  game=("$PLAYTHROUGH_GAME")
else
  dotnet build src/Vellicrust.Desktop -c Release --nologo -v q >/dev/null
  game=(dotnet src/Vellicrust.Desktop/bin/Release/net10.0/Vellicrust.Desktop.dll --data-dir "$work/data")
fi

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

. tools/drive-game.sh  # st, wait_for, is, shown, point, move_to, instant_click, held_click, taps_are, ...

start_game() {
  : >"$work/game.log"
  rm -f "$state"
  "${game[@]}" --state-file "$state" --print-state >>"$work/game.log" 2>&1 &
  game_pid=$!
  wait_for "${PLAYTHROUGH_START_SECONDS:-60}" is scene home
  wait_for 10 shown tower
  window=$(xdotool search --name '^Vellicrust$' | head -n 1)
  [ -n "$window" ] || fail "the game window was not found"
}

quit_game() {
  if [ -n "${PLAYTHROUGH_CLOSE_KEYS:-}" ]; then
    xdotool mousemove --window "$window" 20 480 key "$PLAYTHROUGH_CLOSE_KEYS"
  else
    kill -TERM "$game_pid"
  fi
  for _ in $(seq 600); do kill -0 "$game_pid" 2>/dev/null || break; sleep 0.1; done
  kill -0 "$game_pid" 2>/dev/null && fail "the game did not quit within a minute"
  local status=0
  wait "$game_pid" || status=$?
  game_pid=
  [ "$status" -eq 0 ] || fail "the game exited with status $status"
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
line=$(grep '^state:' "$work/game.log" | tail -n 1 | tr -d '\r')  # a Windows build ends its lines with CR LF
echo "playthrough: $line"
for want in "tutorial=False" "recipe1=2" "trips=1" "save=True"; do
  case " $line " in *" $want "*) ;; *) fail "after the restart the state is not $want";; esac
done
[ "$restart_cash" = "$saved_cash" ] || fail "the cash came back as $restart_cash, not the saved $saved_cash"
echo "playthrough: passed (cash $saved_cash kept across the restart)"
