#!/usr/bin/env bash
# Plays the Windows archive as a Windows player gets it, under Wine and Xvfb with the real mouse: unpacked into a
# fresh folder, started with no options but the scripts' own, and played through tools/playthrough.sh (instant and
# held clicks: 20 instant clicks on the tower pay 20 taps, an instant click on RECIPES opens the panel, and so on),
# quit with Alt+F4 as a player closes the window, and started again. The save must land in the Wine user's
# application-data folder and come back after the restart. The display is set to 144 DPI (150 %), so the window's
# size and where clicks land are checked on a scaled display. Then the Windows setup beside the archive is run with /S: installed for the Wine user alone,
# with its Start-menu shortcut and its entry in Apps & features, played through the same way, and uninstalled
# with the entry's QuietUninstallString, which must leave none of it behind but the save.
# Usage: bash tools/wine-check.sh [ARCHIVE]
#   ARCHIVE  the Windows zip to play (the setup, vellicrust-VERSION-win-x64-setup.exe, beside it); by default
#            the one tools/package-check.sh left in out/ when it is newer than the sources, else one built here
#            with tools/package.sh --only win-x64
# Installs Debian's Wine when it is missing. WINE_CHECK_DISPLAY sets the first X display tried (default 190).
set -euo pipefail
cd "$(dirname "$0")/.."
began=$(date +%s)
out=$PWD/out
mkdir -p "$out"
work=$(mktemp -d)
export WINEPREFIX=$work/prefix WINEDEBUG=-all
xvfb_pid=
cleanup() {
  wineserver -k 2>/dev/null || true
  if [ -n "$xvfb_pid" ]; then kill "$xvfb_pid" 2>/dev/null || true; wait "$xvfb_pid" 2>/dev/null || true; fi
  rm -rf "$work"
}
trap cleanup EXIT
note() { echo "wine-check: $*"; }
fail() {
  local shot=$out/wine-check-failure.png
  [ -n "$xvfb_pid" ] && import -window root "$shot" 2>/dev/null && echo "wine-check: screenshot $shot" >&2
  echo "wine-check: FAILED: $*" >&2
  exit 1
}

missing=()
command -v wine >/dev/null && command -v wineboot >/dev/null || missing+=(wine wine64 libwine)
command -v unzip >/dev/null || missing+=(unzip)
if [ ${#missing[@]} -gt 0 ]; then
  command -v apt-get >/dev/null || fail "${missing[*]} missing, and there is no apt-get to install them"
  note "installing ${missing[*]}"
  DEBIAN_FRONTEND=noninteractive apt-get update -qq
  DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
fi
for tool in wine wineboot winepath wineserver unzip xdotool Xvfb xdpyinfo import; do
  command -v "$tool" >/dev/null || fail "$tool is missing"
done

version=$(dotnet msbuild src/Vellicrust.Desktop/Vellicrust.Desktop.csproj -nologo -getProperty:Version)
archive=${1:-}
if [ -z "$archive" ]; then
  archive=$out/vellicrust-$version-win-x64.zip
  newer=$(find src packaging Directory.Build.props tools/package.sh \( -name bin -o -name obj \) -prune \
    -o -type f -newer "$archive" -print -quit 2>/dev/null || true)
  if [ ! -f "$archive" ] || [ -n "$newer" ]; then
    note "building the Windows archive"
    bash tools/package.sh --only win-x64 "$work/packages" >/dev/null
    archive=$work/packages/vellicrust-$version-win-x64.zip
  fi
fi
[ -f "$archive" ] || fail "no archive $archive"
mkdir -p "$work/game"
unzip -q -d "$work/game" "$archive"
setup=$(dirname "$archive")/vellicrust-$version-win-x64-setup.exe
[ -f "$setup" ] || fail "no Windows setup $setup beside the archive"
game=$work/game/vellicrust-$version-win-x64
[ -f "$game/Vellicrust.exe" ] || fail "$(basename "$archive") has no vellicrust-$version-win-x64/Vellicrust.exe"

first=${WINE_CHECK_DISPLAY:-190}
display=
for n in $(seq "$first" $((first + 9))); do
  [ -e "/tmp/.X$n-lock" ] || [ -e "/tmp/.X11-unix/X$n" ] || { display=$n; break; }
done
[ -n "$display" ] || fail "no free X display from :$first"
Xvfb ":$display" -screen 0 1280x1024x24 -nolisten tcp >"$work/xvfb.log" 2>&1 &
xvfb_pid=$!
export DISPLAY=:$display
for _ in $(seq 100); do xdpyinfo >/dev/null 2>&1 && break; sleep 0.1; done
xdpyinfo >/dev/null 2>&1 || fail "Xvfb did not start on :$display"

# A fresh Wine user, on a display scaled to 150 %.
note "making a Wine prefix (Wine $(wine --version 2>/dev/null))"
# Without Wine's own .NET and browser engine, which it would offer to download.
WINEDLLOVERRIDES="mscoree,mshtml=" timeout 300 wineboot --init >"$work/wineboot.log" 2>&1 || { cat "$work/wineboot.log" >&2; fail "wineboot did not make the prefix"; }
wine reg add 'HKCU\Control Panel\Desktop' /v LogPixels /t REG_DWORD /d 144 /f >/dev/null 2>&1 || fail "the display's DPI could not be set"
timeout 120 wineserver -w || true
appdata=$(wine cmd /c 'echo %APPDATA%' 2>/dev/null | tr -d '\r')
case $appdata in [A-Za-z]:\\*) ;; *) fail "Wine names no application-data folder (got \"$appdata\")" ;; esac
save="$(winepath -u "$appdata" 2>/dev/null)/Vellicrust/vellicrust/user"
[ ! -e "$save" ] || fail "the fresh Wine user already has a save"

# The runtime's write-xor-execute memory mapping aborts under Wine ("Internal CLR error (0x80131506)" a few seconds
# in); it is turned off for this run only. Players on Windows keep it.
cat >"$work/play" <<SCRIPT
#!/bin/sh
cd "$game" && DOTNET_EnableWriteXorExecute=0 exec wine ./Vellicrust.exe "\$@"
SCRIPT
chmod +x "$work/play"

# The first start opens the window at its first size: 540x960 pixels on the X display, as the game asked.
size_log=$work/size.log size_state=$work/size.state
"$work/play" --state-file "$size_state" >"$size_log" 2>&1 &
size_pid=$!
for _ in $(seq 1800); do
  grep -qsx 'scene=home' "$size_state" && break
  kill -0 "$size_pid" 2>/dev/null || { cat "$size_log" >&2; fail "the game exited before its first screen"; }
  sleep 0.1
done
grep -qsx 'scene=home' "$size_state" || { cat "$size_log" >&2; fail "the game showed no first screen within 3 minutes"; }
window=$(xdotool search --onlyvisible --name '^Vellicrust$' | head -n 1)
[ -n "$window" ] || fail "the game's window is not on the X display"
geometry=$(xdotool getwindowgeometry "$window" | sed -n 's/^ *Geometry: //p')
xdotool mousemove --window "$window" 20 480 key alt+F4
for _ in $(seq 600); do kill -0 "$size_pid" 2>/dev/null || break; sleep 0.1; done
kill -0 "$size_pid" 2>/dev/null && fail "Alt+F4 did not close the game within a minute"
status=0
wait "$size_pid" || status=$?
[ "$status" -eq 0 ] || { cat "$size_log" >&2; fail "the game closed with Alt+F4 exited with status $status"; }
[ "$geometry" = 540x960 ] || fail "the window is $geometry on the X display, not the 540x960 the game opened"
grep -q 'read once a frame' "$size_log" && fail "the game fell back to reading the mouse once a frame"
note "the window opens at 540x960 on a 144 DPI display and closes with Alt+F4"
# The play-through brings its own display: this one goes.
timeout 120 wineserver -w || true
kill "$xvfb_pid"; wait "$xvfb_pid" 2>/dev/null || true
xvfb_pid=

# The play-through, with the Windows build's own data folder.
rm -f "$save"
if ! PLAYTHROUGH_GAME=$work/play PLAYTHROUGH_CLOSE_KEYS=alt+F4 PLAYTHROUGH_START_SECONDS=180 \
    PLAYTHROUGH_DISPLAY=$display bash tools/playthrough.sh; then
  [ -e "$out/playthrough-failure.png" ] && cp "$out/playthrough-failure.png" "$out/wine-check-failure.png"
  fail "the play-through under Wine failed (screenshot $out/wine-check-failure.png)"
fi
[ -s "$save" ] || fail "the save is not in the Wine user's application-data folder ($appdata\\Vellicrust\\vellicrust\\user)"
note "the save is $appdata\\Vellicrust\\vellicrust\\user, $(stat -c %s "$save") bytes"

# --- The setup, as a player runs it without asking: for this user alone, no administrator.
localappdata=$(wine cmd /c 'echo %LOCALAPPDATA%' 2>/dev/null | tr -d '\r')
installed="$(winepath -u "$localappdata" 2>/dev/null)/Programs/Vellicrust"
shortcut="$(winepath -u "$appdata" 2>/dev/null)/Microsoft/Windows/Start Menu/Programs/Vellicrust.lnk"
uninstall_key='HKCU\Software\Microsoft\Windows\CurrentVersion\Uninstall\Vellicrust'
registry() { wine reg query "$uninstall_key" /v "$1" 2>/dev/null | tr -d '\r' | sed -n "s/^ *$1 *REG_[A-Z_]* *//p"; }
timeout 300 wine "$setup" /S >"$work/setup.log" 2>&1 || { cat "$work/setup.log" >&2; fail "the setup /S failed"; }
timeout 120 wineserver -w || true
for file in Vellicrust.exe raylib.dll coreclr.dll THIRD-PARTY-NOTICES.txt LICENSE.txt Uninstall.exe; do
  [ -f "$installed/$file" ] || fail "the setup put no $file into $localappdata\\Programs\\Vellicrust"
done
[ -f "$shortcut" ] && strings -el "$shortcut" > "$work/shortcut.txt" && grep -q 'Vellicrust\.exe' "$work/shortcut.txt" || fail "the setup made no Start-menu shortcut to Vellicrust.exe"
[ "$(registry DisplayVersion)" = "$version" ] || fail "Apps & features shows version \"$(registry DisplayVersion)\", not $version"
[ "$(registry DisplayName)" = Vellicrust ] && case $(registry DisplayIcon) in *'\Vellicrust.exe,0') true ;; *) false ;; esac \
  || fail "the Apps & features entry has no name or icon"
uninstall=$(registry QuietUninstallString)
[ -n "$uninstall" ] || fail "the Apps & features entry has no QuietUninstallString"
note "the setup installed $(find "$installed" -type f | wc -l) files into $localappdata\\Programs\\Vellicrust, a Start-menu shortcut and its Apps & features entry"

cat >"$work/play-installed" <<SCRIPT
#!/bin/sh
cd "$installed" && DOTNET_EnableWriteXorExecute=0 exec wine ./Vellicrust.exe "\$@"
SCRIPT
chmod +x "$work/play-installed"
# The setup ran with no display; Wine starts afresh on the play-through's. A new player: the data folder
# goes, with the save's backups, or the game would bring the last one back.
rm -rf "$(winepath -u "$appdata" 2>/dev/null)/Vellicrust"
wineserver -k 2>/dev/null || true
PLAYTHROUGH_GAME=$work/play-installed PLAYTHROUGH_CLOSE_KEYS=alt+F4 PLAYTHROUGH_START_SECONDS=180 \
  PLAYTHROUGH_DISPLAY=$display bash tools/playthrough.sh || fail "the play-through of the installed game under Wine failed"
[ -s "$save" ] || fail "the installed game kept no save in $appdata\\Vellicrust"
note "the installed game played through"

# The uninstaller, as Apps & features starts it; it runs on from a copy of itself, so wait for every program.
# QuietUninstallString: the quoted program, then its options.
program=${uninstall#\"}
program=${program%%\"*}
read -r -a options <<<"${uninstall#\"$program\"}"
timeout 300 wine "$program" "${options[@]}" >"$work/uninstall.log" 2>&1 || { cat "$work/uninstall.log" >&2; fail "the uninstaller failed"; }
timeout 120 wineserver -w || true
[ ! -e "$installed" ] || fail "the uninstaller left $(find "$installed" | head -n 5 | tr '\n' ' ')"
[ ! -e "$shortcut" ] || fail "the uninstaller left the Start-menu shortcut"
wine reg query "$uninstall_key" >/dev/null 2>&1 && fail "the uninstaller left its Apps & features entry"
[ -s "$save" ] || fail "the uninstaller took the player's save"
note "uninstalled: no file, shortcut or entry left; the save stays"
note "passed in $(( $(date +%s) - began )) s"
