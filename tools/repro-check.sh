#!/usr/bin/env bash
# Builds the releases twice from this commit (tools/package.sh, each time into a folder of its own: the
# archives, the Debian package and the Windows setup) and checks that the two SHA256SUMS are the same. When
# they differ, it names the downloads that differ and, for each archive or package, the entries whose content
# or listing (time, owner, mode) differs.
# Usage: bash tools/repro-check.sh [package.sh options, e.g. --only linux-x64]
set -euo pipefail
cd "$(dirname "$0")/.."
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
for run in 1 2; do
  echo "repro-check: package run $run"
  bash tools/package.sh "$@" "$work/run$run" | sed "s/^/  /"
done
if cmp -s "$work/run1/SHA256SUMS" "$work/run2/SHA256SUMS"; then
  echo "repro-check: both runs give the same archives:"
  sed 's/^/  /' "$work/run1/SHA256SUMS"
  exit 0
fi
listing() { # listing ARCHIVE: one line per entry with its mode, owner, time and name
  case $1 in
    *.zip) TZ=UTC unzip -Z -T "$1" | sed '1d;$d' ;;
    *.deb) dpkg-deb --info "$1"; dpkg-deb -c "$1" ;;
    *.exe) od -An -tx1 -v "$1" | head -c 100000 ;;
    *) tar -tvzf "$1" --full-time ;;
  esac
}
unpack() { # unpack ARCHIVE DIR
  mkdir -p "$2"
  case $1 in
    *.zip) unzip -q -d "$2" "$1" ;;
    *.deb) dpkg-deb -R "$1" "$2" ;;
    *.exe) cp "$1" "$2/" ;;
    *) tar -xzf "$1" -C "$2" ;;
  esac
}
echo "repro-check: the runs differ" >&2
diff "$work/run1/SHA256SUMS" "$work/run2/SHA256SUMS" >&2 || true
while read -r _ archive; do
  if ! cmp -s "$work/run1/$archive" "$work/run2/$archive"; then
    echo "repro-check: $archive differs:" >&2
    diff <(listing "$work/run1/$archive") <(listing "$work/run2/$archive") | head -20 >&2 || true
    unpack "$work/run1/$archive" "$work/a/$archive"
    unpack "$work/run2/$archive" "$work/b/$archive"
    diff -rq "$work/a/$archive" "$work/b/$archive" | head -20 >&2 || true
  fi
done < "$work/run1/SHA256SUMS"
exit 1
