#!/usr/bin/env bash
# Checks the Debian package of the game as a Debian player gets it: lintian finds no error in it; it installs
# with apt-get (its dependencies from the archive), puts its menu entry and icons where the desktop finds them
# and the game in /usr/games; the installed game plays the tutorial through (tools/playthrough.sh,
# instant clicks too) with its save in the player's own data folder; and apt-get remove takes away every file
# it installed, keeping the player's data. Installing needs root, as on CI.
# Usage: bash tools/deb-check.sh PACKAGE.deb
set -euo pipefail
cd "$(dirname "$0")/.."
deb=$(cd "$(dirname "${1:?the .deb to check}")" && pwd)/$(basename "$1")
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
fail() { echo "deb-check: $*" >&2; exit 1; }
note() { echo "deb-check: $*"; }
[ -f "$deb" ] || fail "no $deb"
[ "$(id -u)" -eq 0 ] || fail "installing the package needs root"
export DEBIAN_FRONTEND=noninteractive
command -v lintian >/dev/null || apt-get install -y -qq lintian >/dev/null

# lintian: errors fail the check; its warnings and notes are shown.
lintian --tag-display-limit 0 "$deb" >"$work/lintian.txt" 2>&1 || true
grep -v '^running with root privileges' "$work/lintian.txt" | sed 's/^/  /' || true
! grep -q '^E: ' "$work/lintian.txt" || fail "lintian finds errors in $(basename "$deb")"
note "lintian: no error ($(grep -c '^[WI]: ' "$work/lintian.txt" || true) warnings and notes)"

if dpkg -s vellicrust >/dev/null 2>&1; then apt-get remove -y -qq vellicrust >/dev/null; fi
apt-get install -y -qq "$deb" >"$work/install.log" 2>&1 || { cat "$work/install.log" >&2; fail "apt-get install $(basename "$deb") failed"; }
dpkg -L vellicrust > "$work/files"
note "installed: $(wc -l < "$work/files") paths"
[ -x /usr/games/vellicrust ] || fail "no /usr/games/vellicrust (where a player's PATH finds games)"
entry=/usr/share/applications/vellicrust.desktop
grep -qx 'Exec=/usr/games/vellicrust' "$entry" || fail "the menu entry does not start /usr/games/vellicrust"
grep -qx 'Icon=vellicrust' "$entry" || fail "the menu entry names no icon"
[ -f /usr/share/icons/hicolor/256x256/apps/vellicrust.png ] || fail "no icon in the hicolor theme"
[ -f /usr/share/doc/vellicrust/THIRD-PARTY-NOTICES.txt ] && [ -f /usr/share/doc/vellicrust/copyright ] \
  || fail "the notices or the copyright file are not in /usr/share/doc/vellicrust"
[ "$(DISPLAY= /usr/games/vellicrust --version)" = "Vellicrust $(dpkg-query -W -f '${Version}' vellicrust)" ] || fail "vellicrust --version names another version"

# Played as the player starts it from the menu, with a data folder of the player's own.
home="$work/home"
mkdir -p "$home"
cat > "$work/play" <<PLAY
#!/bin/sh
exec env HOME="$home" XDG_DATA_HOME="$home/.local/share" /usr/games/vellicrust "\$@"
PLAY
chmod +x "$work/play"
PLAYTHROUGH_GAME="$work/play" bash tools/playthrough.sh | sed 's/^/  /' || fail "the installed game could not be played through"
[ -s "$home/.local/share/Vellicrust/vellicrust/user" ] || fail "the installed game kept no save in the player's data folder"
note "the installed game played through; its save is in ~/.local/share/Vellicrust"

apt-get remove -y -qq vellicrust >"$work/remove.log" 2>&1 || { cat "$work/remove.log" >&2; fail "apt-get remove vellicrust failed"; }
dpkg -s vellicrust 2>/dev/null | grep -q '^Status: install' && fail "vellicrust is still installed"
# Every file is gone; a folder may stay only if another package owns it or something else is in it.
while IFS= read -r path; do
  if [ -d "$path" ] && [ ! -L "$path" ]; then
    [ -n "$(ls -A "$path")" ] || dpkg -S "$path" >/dev/null 2>&1 || fail "apt-get remove left the empty folder $path"
  elif [ -e "$path" ] || [ -L "$path" ]; then
    fail "apt-get remove left $path"
  fi
done < "$work/files"
[ -s "$home/.local/share/Vellicrust/vellicrust/user" ] || fail "removing the package took the player's save"
note "apt-get remove left none of its $(wc -l < "$work/files") paths; the player's save stays"
