#!/bin/sh
# Adds Vellicrust to the desktop's applications menu for this user: the icon at every size into the
# icon theme and a menu entry that starts the game from this folder. Run it again after moving the folder.
# With --uninstall it removes the menu entry and the icons again.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
case ${1:-} in
  '') ;;
  --uninstall)
    rm -f "$data/applications/vellicrust.desktop"
    for png in "$here"/icons/vellicrust-*.png; do
      size=${png##*-}
      size=${size%.png}
      rm -f "$data/icons/hicolor/${size}x${size}/apps/vellicrust.png"
    done
    if command -v update-desktop-database >/dev/null 2>&1; then
      update-desktop-database "$data/applications" >/dev/null 2>&1 || true
    fi
    echo "Vellicrust is no longer in the applications menu; delete this folder to remove the game."
    exit 0
    ;;
  *) echo "usage: $0 [--uninstall]" >&2; exit 2 ;;
esac
for png in "$here"/icons/vellicrust-*.png; do
  size=${png##*-}
  size=${size%.png}
  mkdir -p "$data/icons/hicolor/${size}x${size}/apps"
  cp "$png" "$data/icons/hicolor/${size}x${size}/apps/vellicrust.png"
done
mkdir -p "$data/applications"
# A desktop entry quotes the program in double quotes, escaping " ` $ \ there, and writes a % as %% (a
# single % starts a field code such as %f); then, as a string value, every backslash is escaped once more
# and a tab or carriage return written as \t or \r. Path is a plain string value: only the last step.
string_value() { sed -e 's/\\/\\\\/g' -e 's/\t/\\t/g' -e 's/\r/\\r/g'; }
program=$(printf '%s/vellicrust' "$here" | sed -e 's/[\\"`$]/\\&/g' -e 's/%/%%/g' | string_value)
path_line=$(printf '%s' "$here" | string_value)
case $here in
  # GLib looks for the program under its name before the %% become %, and so would find none: the shell
  # starts it instead, the program's name its argument.
  *%*) exec_line="sh -c \"exec \\\\\"\\\\\$0\\\\\"\" \"$program\"" ;;
  *) exec_line="\"$program\"" ;;
esac
EXEC_LINE="Exec=$exec_line" PATH_LINE="Path=$path_line" awk '
  /^Exec=/ { print ENVIRON["EXEC_LINE"]; print ENVIRON["PATH_LINE"]; next }
  { print }
' "$here/vellicrust.desktop" > "$data/applications/vellicrust.desktop"
if command -v update-desktop-database >/dev/null 2>&1; then
  update-desktop-database "$data/applications" >/dev/null 2>&1 || true
fi
echo "Vellicrust is in the applications menu: $data/applications/vellicrust.desktop"
