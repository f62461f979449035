#!/usr/bin/env bash
# Functions for scripts that play the game in a real window through what it writes with --state-file:
# reading that state, waiting on it, and clicking the controls it reports. Sourced; the script that sources
# it sets state (the state file), game_pid (the running game, or empty), window (its X window id) and
# defines fail MESSAGE (report and exit).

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

