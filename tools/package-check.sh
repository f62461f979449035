#!/usr/bin/env bash
# Builds the release archives (tools/package.sh) and checks them as players and operators get them:
# the Linux game (one native executable beside raylib's library) is unpacked into a fresh folder and played
# there under Xvfb with no .NET on the PATH: --version and --help, the tower tapped with a real mouse (the
# screenshot and the cash it earned checked), more screens opened, a late game saved and read back across a
# restart, the tutorial played through (tools/playthrough.sh) and a second start on the same data folder
# turned away. The panels, the tutorial's first steps and the crash report written at start and in a frame
# are staged by the showcase built from the same source (the player's executable has no look checks or
# deliberate crash), and drawn beside the packaged game's screens; the Windows and macOS
# archives are listed and their executables, native libraries, icons and bundle checked; the server is
# unpacked, started with its example unit's settings and must answer /health, and the packaged game
# registers with it and stores its copy there. SHA256SUMS is signed with a key made for the run and the
# signature checked with minisign; every archive holds THIRD-PARTY-NOTICES.txt naming what it ships; the
# Debian package is checked with lintian, installed, played and removed (tools/deb-check.sh).
# Usage: bash tools/package-check.sh [PACKAGES]  (PACKAGES: check the archives already built there instead)
set -euo pipefail
cd "$(dirname "$0")/.."
began=$(date +%s)
work=$(mktemp -d)
xvfb_pid= game_pid= server_pid=
cleanup() {
  for pid in $game_pid $server_pid $xvfb_pid; do kill "$pid" 2>/dev/null || true; done
  rm -rf "$work"
}
trap cleanup EXIT
fail() { echo "package-check: $*" >&2; exit 1; }
note() { echo "package-check: $*"; }

missing=()
for tool in zip unzip curl jq minisign makensis lintian; do command -v "$tool" >/dev/null || missing+=("$tool"); done
missing=("${missing[@]/makensis/nsis}")
command -v strings >/dev/null || missing+=(binutils)
if [ ${#missing[@]} -gt 0 ] && command -v apt-get >/dev/null; then
  DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
fi

if [ $# -gt 0 ]; then
  packages=$(cd "$1" && pwd)
else
  packages="$work/packages"
  # A key of this run alone signs SHA256SUMS; a release is signed with the releaser's own.
  minisign -G -W -p "$work/run-key.pub" -s "$work/run-key.sec" >/dev/null
  VELLICRUST_SIGNING_KEY="$work/run-key.sec" VELLICRUST_SIGNING_PUBLIC_KEY="$work/run-key.pub" bash tools/package.sh "$packages"
  minisign -V -q -p "$work/run-key.pub" -m "$packages/SHA256SUMS" || fail "minisign does not accept the signature of SHA256SUMS"
  note "SHA256SUMS.minisig: checked by minisign -V with the run's key"
fi
version=$(dotnet msbuild src/Vellicrust.Desktop/Vellicrust.Desktop.csproj -nologo -getProperty:Version)
(cd "$packages" && sha256sum --quiet -c SHA256SUMS) || fail "SHA256SUMS does not match the archives"
for archive in "vellicrust-$version-linux-x64.tar.gz" "vellicrust_${version}_amd64.deb" "vellicrust-$version-win-x64.zip" \
    "vellicrust-$version-win-x64-setup.exe" "vellicrust-$version-macos-apple-silicon.tar.gz" \
    "vellicrust-cloud-server-$version-linux-x64.tar.gz"; do
  grep -q "  $archive\$" "$packages/SHA256SUMS" || fail "$archive is not in SHA256SUMS"
done
# The players' README gives the repository's public key and the command that checks a download with it.
key=$(sed -n 2p packaging/minisign.pub)
readme=$(tar -xzOf "$packages/vellicrust-$version-linux-x64.tar.gz" "vellicrust-$version-linux-x64/README.txt")
grep -qF "minisign -Vm SHA256SUMS -P $key" <<<"$readme" \
  || fail "the players' README does not give the command with the key of packaging/minisign.pub"
# Each archive's notices name the software it ships (the setup's, from the same folder as the zip, in tools/wine-check.sh).
notices_name() { # notices_name ARCHIVE ENTRY WORD...: the archive's THIRD-PARTY-NOTICES.txt names every WORD
  local archive=$packages/$1 entry=$2 text
  shift 2
  case $archive in
    *.zip) text=$(unzip -p "$archive" "$entry") ;;
    *) text=$(tar -xzOf "$archive" "$entry") ;;
  esac
  for word in "$@"; do grep -qF "$word" <<<"$text" || fail "$1: $entry does not name $word"; done
}
notices_name "vellicrust-$version-linux-x64.tar.gz" "vellicrust-$version-linux-x64/THIRD-PARTY-NOTICES.txt" Raylib-cs GLFW 'ILCompiler'
notices_name "vellicrust-$version-win-x64.zip" "vellicrust-$version-win-x64/THIRD-PARTY-NOTICES.txt" Raylib-cs GLFW Microsoft.NETCore.App.Runtime.win-x64
notices_name "vellicrust-$version-macos-apple-silicon.tar.gz" "vellicrust-$version-macos-apple-silicon/THIRD-PARTY-NOTICES.txt" Raylib-cs GLFW Microsoft.NETCore.App.Runtime.osx-arm64
notices_name "vellicrust-cloud-server-$version-linux-x64.tar.gz" "vellicrust-cloud-server-$version-linux-x64/THIRD-PARTY-NOTICES.txt" \
  Microsoft.AspNetCore.App.Runtime.linux-x64 Npgsql SQLitePCLRaw.core 'public domain'
note "every archive's THIRD-PARTY-NOTICES.txt names the software it ships"

# The environment of a machine without .NET: no folder on the PATH that holds a dotnet command, no
# DOTNET_ROOT; the one outside command the game uses (fc-match, for its font) is linked in on its own.
mkdir -p "$work/bin"
no_dotnet_path=$work/bin
IFS=: read -r -a path_dirs <<<"$PATH"
for dir in "${path_dirs[@]}"; do
  [ -n "$dir" ] && [ ! -e "$dir/dotnet" ] && no_dotnet_path="$no_dotnet_path:$dir"
done
if fc=$(command -v fc-match); then ln -s "$fc" "$work/bin/fc-match"; fi
# Runs a command in that environment in place of the (sub)shell, so $! is the command itself.
exec_without_dotnet() { exec env -u DOTNET_ROOT -u DOTNET_ROOT_X64 PATH="$no_dotnet_path" "$@"; }
if (exec_without_dotnet /bin/sh -c 'command -v dotnet') >/dev/null; then fail "dotnet is still on the PATH of the check"; fi

# --- Windows: listed and its executable read.
win="vellicrust-$version-win-x64"
unzip -Z1 "$packages/vellicrust-$version-win-x64.zip" > "$work/win.list"
for file in Vellicrust.exe raylib.dll Vellicrust.dll Vellicrust.Desktop.dll Raylib-cs.dll coreclr.dll hostfxr.dll \
    Vellicrust.Desktop.runtimeconfig.json README.txt LICENSE.txt CHANGELOG.txt THIRD-PARTY-NOTICES.txt; do
  grep -qx "$win/$file" "$work/win.list" || fail "the Windows archive has no $file"
done
# The runtime's debugging and diagnostic files stay out (tools/wine-check.sh plays and crashes the game without them).
debugging=$(grep -iE '/(createdump\.exe|mscordbi\.dll|mscordaccore.*\.dll|clrgc(exp)?\.dll|msquic\.dll|Microsoft\.DiaSymReader.*)$' "$work/win.list" || true)
[ -z "$debugging" ] || fail "the Windows archive ships debugging files: $debugging"
unzip -q -d "$work/win" "$packages/vellicrust-$version-win-x64.zip" "$win/Vellicrust.exe"
exe="$work/win/$win/Vellicrust.exe"
pe=$(od -An -tu4 -j60 -N4 "$exe" | tr -d ' ')
[ "$(od -An -tu2 -j$((pe + 92)) -N2 "$exe" | tr -d ' ')" = 2 ] || fail "Vellicrust.exe is not a windowed program"
# The icon's pictures are PNG files; the executable carries one per size of the .ico.
icons=$( (LC_ALL=C grep -obUaP '\x89PNG\r' "$exe" || true) | wc -l)
[ "$icons" -ge 7 ] || fail "Vellicrust.exe carries $icons icon pictures, not the 7 of the icon"
# What Windows shows in its properties (UTF-16 texts of the version resource), and the manifest.
resource() { strings -el "$exe" | grep -x -A1 "$1" | sed -n 2p; }
for key in FileDescription ProductName; do
  [ "$(resource "$key")" = Vellicrust ] || fail "Vellicrust.exe's $key is \"$(resource "$key")\", not Vellicrust"
done
for key in OriginalFilename InternalName; do
  [ "$(resource "$key")" = Vellicrust.exe ] || fail "Vellicrust.exe's $key is \"$(resource "$key")\", not Vellicrust.exe"
done
[ "$(resource ProductVersion)" = "$version" ] || fail "Vellicrust.exe's ProductVersion is not $version"
strings -n 8 "$exe" > "$work/win.strings"
grep -q '<assemblyIdentity type="win32" name="Vellicrust.Game" version="'"$version"'\(\.0\)*"' "$work/win.strings" \
  || fail "Vellicrust.exe's manifest does not name the game at version $version"
grep -q '>PerMonitorV2<' "$work/win.strings" || fail "Vellicrust.exe's manifest does not ask for per-monitor DPI awareness"
note "Windows archive: $(wc -l < "$work/win.list") entries, Vellicrust.exe windowed with its icon, version $version, DPI-aware"

# --- macOS: the bundle, its Info.plist and the native library of the right processor.
plist_value() { # plist_value FILE KEY: the string after the key
  awk -v key="<key>$2</key>" 'found { gsub(/^[ \t]*<string>|<\/string>[ \t]*$/, ""); print; exit } index($0, key) { found = 1 }' "$1"
}
mac_rids=()
mac_name() { [ "$1" = osx-arm64 ] && echo "vellicrust-$version-macos-apple-silicon" || echo "vellicrust-$version-macos-intel"; }
for rid in osx-arm64 osx-x64; do
  archive="$packages/$(mac_name "$rid").tar.gz"
  if [ ! -e "$archive" ]; then
    [ "$rid" = osx-x64 ] && { note "no osx-x64 archive (its runtime pack did not restore)"; continue; }
    fail "no $rid archive"
  fi
  mkdir -p "$work/$rid"
  tar -xzf "$archive" -C "$work/$rid"
  mac_rids+=("$rid")
done
# The oldest macOS the bundles run on: the newest that any Mach-O file in them was built for.
macos_need=$(bash tools/macos-minimum.sh "${mac_rids[@]/#/$work/}") || fail "the macOS bundles' minimum system cannot be read"
for rid in "${mac_rids[@]}"; do
  contents="$work/$rid/$(mac_name "$rid")/Vellicrust.app/Contents"
  plist="$contents/Info.plist"
  [ -f "$plist" ] || fail "$rid: no Contents/Info.plist"
  executable=$(plist_value "$plist" CFBundleExecutable)
  [ -n "$executable" ] && [ -x "$contents/MacOS/$executable" ] || fail "$rid: CFBundleExecutable \"$executable\" is not an executable in Contents/MacOS"
  icon=$(plist_value "$plist" CFBundleIconFile)
  [ -n "$icon" ] && [ "$(head -c 4 "$contents/Resources/$icon")" = icns ] || fail "$rid: CFBundleIconFile \"$icon\" is not an icns file in Contents/Resources"
  [ "$(plist_value "$plist" CFBundleIdentifier)" = com.vellicrust.game ] || fail "$rid: wrong CFBundleIdentifier"
  [ "$(plist_value "$plist" CFBundleShortVersionString)" = "$version" ] || fail "$rid: CFBundleShortVersionString is not $version"
  [ "$(plist_value "$plist" CFBundlePackageType)" = APPL ] || fail "$rid: CFBundlePackageType is not APPL"
  [ "$(plist_value "$plist" LSMinimumSystemVersion)" = "$macos_need" ] || fail "$rid: LSMinimumSystemVersion is not $macos_need, the newest macOS its files need"
  grep -q "macOS $macos_need or later\." "$work/$rid/$(mac_name "$rid")/README.txt" || fail "$rid: the README does not say macOS $macos_need or later"
  for file in LICENSE.txt CHANGELOG.txt THIRD-PARTY-NOTICES.txt; do
    [ -f "$work/$rid/$(mac_name "$rid")/$file" ] || fail "$rid: the archive has no $file"
  done
  for file in libraylib.dylib Vellicrust.dll Vellicrust.Desktop.dll libcoreclr.dylib libhostfxr.dylib; do
    [ -f "$contents/MacOS/$file" ] || fail "$rid: no Contents/MacOS/$file"
  done
  # Mach-O processor type: 0x0100000c arm64, 0x01000007 x86_64.
  want=$([ "$rid" = osx-arm64 ] && echo 0100000c || echo 01000007)
  for file in "$executable" libraylib.dylib; do
    [ "$(od -An -tx4 -j4 -N4 "$contents/MacOS/$file" | tr -d ' ')" = "$want" ] || fail "$rid: $file is built for another processor"
  done
  note "$rid archive: Vellicrust.app with $executable, libraylib.dylib, $icon, version $version, macOS $macos_need or later"
done

# --- Linux: unpacked into a fresh folder and played there.
mkdir -p "$work/linux"
tar -xzf "$packages/vellicrust-$version-linux-x64.tar.gz" -C "$work/linux"
game="$work/linux/vellicrust-$version-linux-x64"
for file in vellicrust libraylib.so README.txt LICENSE.txt CHANGELOG.txt THIRD-PARTY-NOTICES.txt vellicrust.desktop vellicrust.png install-desktop-entry.sh icons/vellicrust-16.png icons/vellicrust-1024.png; do
  [ -e "$game/$file" ] || fail "the Linux archive has no $file"
done
# The native build: the executable is the whole game, with no runtime or assemblies beside it.
top=$(cd "$game" && ls -A | tr '\n' ' ')
[ "$top" = "CHANGELOG.txt LICENSE.txt README.txt THIRD-PARTY-NOTICES.txt icons install-desktop-entry.sh libraylib.so vellicrust vellicrust.desktop vellicrust.png " ] \
  || fail "the Linux archive holds $top, not the native game alone"
[ "$(head -c 4 "$game/vellicrust" | od -An -tx1 | tr -d ' ')" = 7f454c46 ] || fail "vellicrust is not an ELF executable"
# What the game answers with no display to open a window on.
printed=$(cd "$game" && exec_without_dotnet DISPLAY= ./vellicrust --version) || fail "vellicrust --version failed"
[ "$printed" = "Vellicrust $version" ] || fail "vellicrust --version printed \"$printed\", not Vellicrust $version"
(cd "$game" && exec_without_dotnet DISPLAY= ./vellicrust --help) >"$work/help.txt" || fail "vellicrust --help failed"
head -n 1 "$work/help.txt" | grep -qx 'usage: vellicrust \[OPTION\]\.\.\.' || fail "vellicrust --help does not begin with its usage"
grep -q -- '--data-dir DIR' "$work/help.txt" || fail "vellicrust --help lists no --data-dir"
status=0
(cd "$game" && exec_without_dotnet DISPLAY= ./vellicrust --window 5x5) >/dev/null 2>"$work/refused.txt" || status=$?
[ "$status" -eq 2 ] && grep -q '^run "vellicrust --help" to see every option$' "$work/refused.txt" \
  || fail "a bad option ended with $status and $(cat "$work/refused.txt")"
grep -qx 'Icon=vellicrust' "$game/vellicrust.desktop" || fail "the desktop entry names no icon"
HOME="$work/home" XDG_DATA_HOME="$work/home/share" sh "$game/install-desktop-entry.sh" >/dev/null
grep -q "^Exec=\"$game/vellicrust\"\$" "$work/home/share/applications/vellicrust.desktop" || fail "the installed desktop entry does not start the unpacked game"
[ -f "$work/home/share/icons/hicolor/256x256/apps/vellicrust.png" ] || fail "the icon was not installed"
HOME="$work/home" XDG_DATA_HOME="$work/home/share" sh "$game/install-desktop-entry.sh" --uninstall >/dev/null
left=$(find "$work/home/share" -name 'vellicrust*')
[ -z "$left" ] || fail "install-desktop-entry.sh --uninstall left $left"
# From a folder whose name has a % and quotes: the % written %%, the program started through the shell, since
# GLib looks for the program before it reads %% as % (the unescaped form made gio launch start nothing).
odd="$work/odd/100% \"sweet\""
mkdir -p "$odd"
cp -a "$game/." "$odd/"
HOME="$work/home" XDG_DATA_HOME="$work/home/share" sh "$odd/install-desktop-entry.sh" >/dev/null
want='Exec=sh -c "exec \\"\\$0\\"" "'"$work"'/odd/100%% \\"sweet\\"/vellicrust"'
grep -qxF "$want" "$work/home/share/applications/vellicrust.desktop" \
  || fail "from a folder named 100% \"sweet\" the menu entry says $(grep '^Exec=' "$work/home/share/applications/vellicrust.desktop"), not $want"
HOME="$work/home" XDG_DATA_HOME="$work/home/share" sh "$odd/install-desktop-entry.sh" --uninstall >/dev/null
rm -rf "$work/odd"

display=
first_display=${PACKAGE_CHECK_DISPLAY:-130}  # the first X display tried
for n in $(seq "$first_display" $((first_display + 59))); do
  [ -e "/tmp/.X$n-lock" ] || [ -e "/tmp/.X11-unix/X$n" ] || { display=:$n; break; }
done
[ -n "$display" ] || fail "no free X display"
Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >"$work/xvfb.log" 2>&1 &
xvfb_pid=$!
export DISPLAY=$display
for _ in $(seq 100); do xdpyinfo >/dev/null 2>&1 && break; sleep 0.1; done

shot="$work/package.png"
(cd "$game" && exec_without_dotnet ./vellicrust \
  --data-dir "$work/data" --exit-after "${PACKAGE_CHECK_SECONDS:-14}" --screenshot "$shot" --print-state) >"$work/game.log" 2>&1 &
game_pid=$!
window=
for _ in $(seq 150); do
  window=$(xdotool search --name '^Vellicrust$' 2>/dev/null | head -n 1 || true)
  [ -n "$window" ] && break
  sleep 0.1
done
[ -n "$window" ] || { cat "$work/game.log" >&2; fail "the game's window did not open"; }
# The loading screen takes about three seconds; then tap the middle of the tower, held like a finger.
sleep 6
xprop -id "$window" _NET_WM_ICON > "$work/icon.txt"
grep -q 'Icon (16 x 16)' "$work/icon.txt" || fail "the window has no icon"
bash tools/tap-tower.sh "$window"
status=0
wait "$game_pid" || status=$?
game_pid=
[ "$status" -eq 0 ] || { cat "$work/game.log" >&2; fail "the packaged game exited with $status"; }
[ -s "$shot" ] || fail "the packaged game wrote no screenshot"
colours=$(convert "$shot" -format '%k' info:)
[ "$colours" -gt 1 ] || fail "the packaged game's frame is a single colour"
cash=$(sed -n 's/^state: cash=\([0-9.E+-]*\) .*/\1/p' "$work/game.log")
awk -v c="${cash:-0}" 'BEGIN { exit !(c >= 5) }' || { cat "$work/game.log" >&2; fail "tapping the packaged game earned ${cash:-nothing}"; }
note "Linux archive: played without .NET on the PATH, $colours colours on screen, cash $cash after the taps"
mkdir -p out && cp "$shot" out/package.png
# For tools/wine-check.sh, with the time they were packed.
cp -p "$packages/vellicrust-$version-win-x64.zip" "$packages/vellicrust-$version-win-x64-setup.exe" out/

# The other screens, panels and the tutorial, each in a game of its own, five at a time: all must draw, and
# differently. The packaged game opens the screens; the showcase, the same game code with its look checks,
# stages the panels and the tutorial. Beside them two showcase games that crash on purpose and a packaged
# late game, saved at its end.
dotnet build tools/Showcase -c Release --nologo -v q >/dev/null
showcase=$PWD/tools/Showcase/bin/Release/net10.0/Vellicrust.Showcase.dll
# launch game|showcase ARGS...: the packaged game without .NET, or the showcase.
launch() {
  local program=$1
  shift
  if [ "$program" = game ]; then (cd "$game" && exec_without_dotnet ./vellicrust "$@"); else dotnet "$showcase" "$@"; fi
}
screens=(travel game "--scene travel" store game "--scene store" research game "--scene research" more game "--scene more"
  recipes showcase "--tour-step recipes" improvements showcase "--tour-step improvements" skills showcase "--tour-step skills"
  settings showcase "--more-look settings" tutorial showcase "--tour-step tutorial-recipe")
crash_pids=()
for stage in start frame; do
  VELLICRUST_CRASH_TEST=$stage dotnet "$showcase" --data-dir "$work/data-crash-$stage" --exit-after 6 >"$work/crash-$stage.log" 2>&1 &
  crash_pids+=($!)
done
game_pid="${crash_pids[*]}"
for pid in "${crash_pids[@]}"; do
  status=0
  wait "$pid" || status=$?
  [ "$status" -eq 1 ] || { cat "$work"/crash-*.log >&2; fail "a game asked to crash ended with $status, not 1"; }
done
(cd "$game" && exec_without_dotnet ./vellicrust --data-dir "$work/data-late" --late-game --exit-after 6 --print-state) >"$work/late.log" 2>&1 &
scene_pids=($!)
for ((i = 0; i < ${#screens[@]}; i += 3)); do
  scene=${screens[i]}
  read -r -a how <<<"${screens[i + 2]}"
  launch "${screens[i + 1]}" --data-dir "$work/data-$scene" "${how[@]}" \
    --exit-after "${PACKAGE_CHECK_SCENE_SECONDS:-9}" --screenshot "$work/scene-$scene.png" >"$work/scene-$scene.log" 2>&1 &
  scene_pids+=($!)
  game_pid="${scene_pids[*]}"
  if [ ${#scene_pids[@]} -eq 5 ] || [ $((i + 3)) -ge ${#screens[@]} ]; then
    for pid in "${scene_pids[@]}"; do wait "$pid" || { cat "$work"/scene-*.log "$work/late.log" >&2; fail "the packaged game failed to show a screen"; }; done
    scene_pids=()
  fi
done
game_pid=
for ((i = 0; i < ${#screens[@]}; i += 3)); do
  scene=${screens[i]}
  [ "$(convert "$work/scene-$scene.png" -format '%k' info:)" -gt 1 ] || fail "the $scene screen is a single colour"
done
[ "$(md5sum "$work"/scene-*.png | cut -d' ' -f1 | sort -u | wc -l)" -eq $(( ${#screens[@]} / 3 )) ] || fail "two screens of the game look the same"
note "Linux archive: the $(for ((i = 0; i < ${#screens[@]}; i += 3)); do [ "${screens[i + 1]}" = game ] && printf '%s ' "${screens[i]}"; done)screens draw; the showcase's $(for ((i = 0; i < ${#screens[@]}; i += 3)); do [ "${screens[i + 1]}" = showcase ] && printf '%s ' "${screens[i]}"; done)too"

# The crash reports: where the game said, with the error, the methods it passed through and the device blotted out.
for stage in start frame; do
  report=$(sed -n 's/^Vellicrust stopped on an unexpected error (InvalidOperationException); the report is in //p' "$work/crash-$stage.log")
  [ -n "$report" ] && [ -f "$report" ] || { cat "$work/crash-$stage.log" >&2; fail "the crash at $stage left no report"; }
  case $report in "$work/data-crash-$stage"/crash-*.txt) ;; *) fail "the crash report at $stage is not in the data folder: $report" ;; esac
  grep -qx "version: $version" "$report" || fail "the crash report at $stage names no version"
  grep -qx "System.InvalidOperationException: a crash asked for by VELLICRUST_CRASH_TEST=$stage on device \[withheld\]" "$report" \
    || fail "the crash report at $stage does not give the error with the device withheld"
  grep -q '^   at Vellicrust\.Showcase\.CrashTest\.At(' "$report" || fail "the crash report at $stage has no readable stack"
done
note "showcase: a crash at start and in a frame each leave a report with its stack"

# The late game again, from its save; a second start on the same data folder meanwhile steps aside.
saved=$(sed -n 's/^state: .*\(tutorial=[^ ]* recipe1=[^ ]*\).* save=\(.*\)$/\1 save=\2/p' "$work/late.log")
[ "${saved##* }" = save=True ] || { cat "$work/late.log" >&2; fail "the late game wrote no save"; }
(cd "$game" && exec_without_dotnet ./vellicrust --data-dir "$work/data-late" --exit-after 6 --print-state) >"$work/restart.log" 2>&1 &
game_pid=$!
# Its window open, it holds the data folder.
for _ in $(seq 150); do
  [ -n "$(xdotool search --name '^Vellicrust$' 2>/dev/null || true)" ] && break
  sleep 0.1
done
second=$(cd "$game" && exec_without_dotnet ./vellicrust --data-dir "$work/data-late" --exit-after 3 2>&1) \
  || fail "a second start on a data folder in use ended with $?"
[ "$second" = "Vellicrust is already running with this data folder.
Its window was brought to the front." ] || fail "a second start on a data folder in use said: $second"
wait "$game_pid" || { cat "$work/restart.log" >&2; fail "the packaged game failed to start again on its save"; }
game_pid=
again=$(sed -n 's/^state: .*\(tutorial=[^ ]* recipe1=[^ ]*\).* save=\(.*\)$/\1 save=\2/p' "$work/restart.log")
[ "$again" = "$saved" ] || fail "the game read back \"$again\" from its save, not \"$saved\""
note "Linux archive: the save read back after a restart ($saved); a second start on its data folder steps aside"

# The tutorial played with the real mouse and keyboard, instant clicks too, and its save kept across a restart.
cat > "$work/play-linux" <<PLAY
#!/bin/sh
exec /usr/bin/env -u DOTNET_ROOT -u DOTNET_ROOT_X64 PATH="$no_dotnet_path" "$game/vellicrust" --data-dir "$work/data-play" "\$@"
PLAY
chmod +x "$work/play-linux"
PLAYTHROUGH_GAME="$work/play-linux" bash tools/playthrough.sh | sed 's/^/  /' || fail "the tutorial could not be played through in the packaged game"
note "Linux archive: the tutorial played through with the real mouse and keyboard"

# --- Server: unpacked and started with the example unit's settings, a fresh data folder and a free port.
mkdir -p "$work/server"
tar -xzf "$packages/vellicrust-cloud-server-$version-linux-x64.tar.gz" -C "$work/server"
server="$work/server/vellicrust-cloud-server-$version-linux-x64"
unit="$server/vellicrust-cloud.service"
[ -f "$unit" ] || fail "the server archive has no vellicrust-cloud.service"
for line in 'DynamicUser=yes' 'StateDirectory=vellicrust-cloud' 'Restart=on-failure' 'NoNewPrivileges=yes' \
    'ProtectSystem=strict' 'Environment=VELLICRUST_CLOUD_DATA=/var/lib/vellicrust-cloud' \
    'Environment=ASPNETCORE_URLS=http://127.0.0.1:8080' '#Environment=VELLICRUST_CLOUD_POSTGRES=' \
    '#LoadCredential=postgres-password:/etc/vellicrust-cloud/postgres-password' 'EnvironmentFile=-/etc/vellicrust-cloud/cloud.env'; do
  grep -qx "$line" "$unit" || fail "the unit has no line $line"
done
program=$(sed -n 's|^ExecStart=/opt/vellicrust-cloud/||p' "$unit")
[ -x "$server/$program" ] || fail "the unit starts $program, which the archive does not hold"
settings=()
while IFS= read -r assignment; do settings+=("$assignment"); done < <(sed -n 's/^Environment=//p' "$unit")
port=
for _ in $(seq 50); do
  candidate=$(( 20000 + RANDOM % 40000 ))
  if ! (exec 3<>"/dev/tcp/127.0.0.1/$candidate") 2>/dev/null; then port=$candidate; break; fi
done
[ -n "$port" ] || fail "no free port"
(cd "$server" && exec_without_dotnet "${settings[@]}" \
  VELLICRUST_CLOUD_DATA="$work/cloud-data" ASPNETCORE_URLS="http://127.0.0.1:$port" "./$program") >"$work/server.log" 2>&1 &
server_pid=$!
health=
for _ in $(seq 150); do
  health=$(curl -fsS "http://127.0.0.1:$port/health" 2>/dev/null || true)
  [ "$health" = ok ] && break
  kill -0 "$server_pid" 2>/dev/null || break
  sleep 0.2
done
[ "$health" = ok ] || { cat "$work/server.log" >&2; fail "the packaged server did not answer /health"; }
[ -f "$work/cloud-data/cloud.db" ] || fail "the packaged server made no database in its data folder"
note "server archive: answers /health on port $port with its database in the data folder"

# The packaged game with that server: it registers and stores its copy.
(cd "$game" && exec_without_dotnet VELLICRUST_CLOUD_URL="http://127.0.0.1:$port" ./vellicrust --data-dir "$work/data-cloud" \
  --late-game --exit-after 8) >"$work/cloud-game.log" 2>&1 &
game_pid=$!
wait "$game_pid" || { cat "$work/cloud-game.log" >&2; fail "the packaged game failed with the cloud server"; }
game_pid=
for want in 'POST /vellicrust/check.php 200 .* registered new device' 'POST /vellicrust/save.php 200 .* stored copy'; do
  for _ in $(seq 25); do grep -q "$want" "$work/server.log" && break; sleep 0.2; done
  grep -q "$want" "$work/server.log" || { cat "$work/server.log" >&2; fail "the server logged no $want from the packaged game"; }
done
note "Linux archive: registered with the packaged server and stored its copy there"

# --- The Debian package: lintian, installed, played and removed on this machine.
bash tools/deb-check.sh "$packages/vellicrust_${version}_amd64.deb" | sed 's/^/  /' \
  || fail "the Debian package did not pass tools/deb-check.sh"
note "Debian package: no lintian error, installed, played and removed without a trace"

note "passed in $(( $(date +%s) - began )) s"
