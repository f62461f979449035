#!/usr/bin/env bash
# Prints the oldest macOS that every Mach-O file under the given paths runs on: the highest minimum any of
# them was built for (LC_BUILD_VERSION, or LC_VERSION_MIN_MACOSX in older files), as MAJOR.MINOR[.PATCH].
# Files that are not Mach-O are passed over; a universal file, or a path holding no Mach-O at all, is an error.
# Usage: bash tools/macos-minimum.sh [--verbose] PATH...  (--verbose: also each file's minimum, on stderr)
set -euo pipefail
verbose=
[ "${1:-}" = --verbose ] && { verbose=1; shift; }
[ $# -gt 0 ] || { echo "usage: bash tools/macos-minimum.sh [--verbose] PATH..." >&2; exit 2; }

highest=0 found=0
while IFS= read -r -d '' file; do
  magic=$(od -An -tx4 -N4 "$file" 2>/dev/null | tr -d ' ')
  case $magic in
    feedfacf) ;;
    bebafeca|cafebabe) echo "macos-minimum: $file holds several processors' code; give each one on its own" >&2; exit 1 ;;
    *) continue ;;
  esac
  commands=$(od -An -tu4 -j20 -N4 "$file" | tr -d ' ')
  # The load commands, read as 32-bit words: each starts with its kind and its size in bytes.
  minimum=$(od -An -v -tu4 -j32 -N"$commands" "$file" | awk '
    { for (i = 1; i <= NF; i++) w[n++] = $i }
    END {
      best = 0
      for (at = 0; at + 1 < n; at += size / 4) {
        kind = w[at]; size = w[at + 1]
        if (size < 8 || size % 4) { print "bad"; exit }
        if (kind == 50 && w[at + 2] == 1 && w[at + 3] > best) best = w[at + 3]   # LC_BUILD_VERSION, platform macOS
        if (kind == 36 && w[at + 2] > best) best = w[at + 2]                     # LC_VERSION_MIN_MACOSX
      }
      print best
    }')
  [ "$minimum" != bad ] || { echo "macos-minimum: $file has a broken load command" >&2; exit 1; }
  found=$((found + 1))
  [ -n "$verbose" ] && printf '%s.%s.%s %s\n' $((minimum >> 16)) $(((minimum >> 8) & 255)) $((minimum & 255)) "$file" >&2
  [ "$minimum" -gt "$highest" ] && highest=$minimum
done < <(find "$@" -type f -print0)

[ "$found" -gt 0 ] || { echo "macos-minimum: no Mach-O file in $*" >&2; exit 1; }
[ "$highest" -gt 0 ] || { echo "macos-minimum: none of the $found Mach-O files says which macOS it needs" >&2; exit 1; }
version="$((highest >> 16)).$(((highest >> 8) & 255))"
[ $((highest & 255)) -eq 0 ] || version="$version.$((highest & 255))"
echo "$version"
