#!/usr/bin/env bash
# Builds the releases into OUTDIR (default out/packages): the game for Linux as a tarball and as a Debian
# package (one native executable, compiled ahead of time, beside raylib's library); the game for Windows as
# a zip and as a per-user setup program; the game for macOS on Apple silicon and on Intel (.tar.gz with
# Vellicrust.app); the cloud-save server for linux-x64 (.tar.gz); SHA256SUMS of them all and, given a key,
# its minisign signature SHA256SUMS.minisig. The Windows and macOS builds are self-contained and trimmed (the
# desktop project trims every build for one system), the .NET runtime inside, since the native compiler builds
# only for the system it runs on. Each archive unpacks to a folder of its own name and holds
# THIRD-PARTY-NOTICES.txt, written from what that build ships (tools/third-party-notices.sh), LICENSE.txt and
# CHANGELOG.txt. Two runs on one commit give the same bytes: every time inside the archives is
# SOURCE_DATE_EPOCH (by default the time of the last commit), the entries are sorted, owners and modes fixed
# (tools/repro-check.sh shows it).
# Usage: bash tools/package.sh [--untrimmed] [--only RID] [OUTDIR]
#   --untrimmed  build the game without trimming, on every system with the .NET runtime (to compare sizes)
#   --only RID   build only the game for RID (linux-x64, win-x64, osx-arm64, osx-x64) or "server"
# Signing: VELLICRUST_SIGNING_KEY names the minisign secret key file of whoever releases (never one in the
# repository); the signature is then checked with VELLICRUST_SIGNING_PUBLIC_KEY (default packaging/minisign.pub).
# Needs the .NET SDK, tar, gzip, zip, sha256sum and jq; for the Linux game also clang (or gcc) and zlib's
# development files (Debian: clang, zlib1g-dev), which link the native executable, and dpkg-deb; for the
# Windows setup makensis (Debian: nsis); for the signature minisign.
set -euo pipefail
cd "$(dirname "$0")/.."

trim=()
native=(-p:GameNativeBuild=true)
locked=true
only=
out=out/packages
while [ $# -gt 0 ]; do
  case $1 in
    # Without trimming the trimming package drops out of the restore: its lock files are kept apart, in obj.
    --untrimmed) trim=(-p:PublishTrimmed=false -p:NuGetLockFilePath=obj/untrimmed.packages.lock.json); native=(); locked=false ;;
    --only) only=${2:?--only needs a RID}; shift ;;
    -*) echo "package: unknown option $1" >&2; exit 2 ;;
    *) out=$1 ;;
  esac
  shift
done
case $only in
  ''|linux-x64|win-x64|osx-arm64|osx-x64|server) ;;
  *) echo "package: --only takes linux-x64, win-x64, osx-arm64, osx-x64 or server, not $only" >&2; exit 2 ;;
esac
mkdir -p "$out"
out=$(cd "$out" && pwd)
tools=(tar gzip zip sha256sum jq)
{ [ -z "$only" ] || [ "$only" = linux-x64 ]; } && tools+=(dpkg-deb)
{ [ -z "$only" ] || [ "$only" = win-x64 ]; } && tools+=(makensis)
[ -n "${VELLICRUST_SIGNING_KEY:-}" ] && tools+=(minisign)
for tool in "${tools[@]}"; do
  command -v "$tool" >/dev/null || { echo "package: $tool is missing (Debian: apt-get install jq dpkg-dev nsis minisign)" >&2; exit 1; }
done
if [ -n "${VELLICRUST_SIGNING_KEY:-}" ] && [ ! -r "$VELLICRUST_SIGNING_KEY" ]; then
  echo "package: VELLICRUST_SIGNING_KEY names $VELLICRUST_SIGNING_KEY, which cannot be read" >&2
  exit 1
fi
# The native compiler links the Linux game with clang, or gcc where there is no clang.
if [ ${#native[@]} -gt 0 ] && { [ -z "$only" ] || [ "$only" = linux-x64 ]; } \
    && ! command -v clang >/dev/null && ! command -v gcc >/dev/null; then
  echo "package: no clang to link the Linux game with (Debian: apt-get install clang zlib1g-dev)" >&2
  exit 1
fi

if [ -z "${SOURCE_DATE_EPOCH:-}" ]; then
  SOURCE_DATE_EPOCH=$(git log -1 --format=%ct 2>/dev/null) \
    || { echo "package: not a git checkout; set SOURCE_DATE_EPOCH to the time (seconds since 1970) the archives should carry" >&2; exit 1; }
fi
case $SOURCE_DATE_EPOCH in ''|*[!0-9]*) echo "package: SOURCE_DATE_EPOCH must be whole seconds, not \"$SOURCE_DATE_EPOCH\"" >&2; exit 2 ;; esac
export SOURCE_DATE_EPOCH

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
version=$(dotnet msbuild src/Vellicrust.Desktop/Vellicrust.Desktop.csproj -nologo -getProperty:Version)
[ -n "$version" ] || { echo "package: no version in Directory.Build.props" >&2; exit 1; }
echo "package: Vellicrust $version into $out"

wanted() { [ -z "$only" ] || [ "$only" = "$1" ]; }

# Text files for Windows get CRLF line ends, so Notepad of any age shows them right.
crlf() { sed 's/\r*$/\r/' "$1" > "$2"; }
# The public key that checks SHA256SUMS.minisig: the second line of packaging/minisign.pub.
minisign_key=$(sed -n 2p packaging/minisign.pub)
fill() { sed "s/@VERSION@/$version/g; s/@MACOS_MINIMUM@/$macos_minimum/g; s|@MINISIGN_KEY@|$minisign_key|g" "$1" > "$2"; }

publish() { # publish PROJECT RID DIR [MSBUILD-ARGS...]
  local project=$1 rid=$2 dir=$3
  shift 3
  # The lock files hold each system's packages; ContinuousIntegrationBuild keeps this checkout's paths out.
  dotnet publish "$project" -c Release -r "$rid" --self-contained --nologo -v q \
    -p:DebugType=none -p:DebugSymbols=false -p:Deterministic=true -p:ContinuousIntegrationBuild=true \
    -p:RestoreLockedMode="$locked" -o "$dir" "$@"
}

# The icons, painted by the game itself.
dotnet build src/Vellicrust.Desktop -c Release --nologo -v q -p:RestoreLockedMode=true >/dev/null
dotnet src/Vellicrust.Desktop/bin/Release/net10.0/Vellicrust.Desktop.dll --write-icons "$work/icons" >/dev/null

publish_game() { # publish_game RID: the game's files for RID into $work/publish/RID
  local rid=$1 files="$work/publish/$1" how=("${trim[@]}")
  # The native build restores from a lock file of its own (the desktop project sets it).
  [ "$rid" = linux-x64 ] && how+=("${native[@]}")
  if ! publish src/Vellicrust.Desktop "$rid" "$files" "${how[@]}" >"$work/publish-$rid.log" 2>&1; then
    cat "$work/publish-$rid.log" >&2
    rm -rf "$files"
    return 1
  fi
  # Read from this build's restore, before the next build for another system restores again.
  bash tools/third-party-notices.sh src/Vellicrust.Desktop "$rid" "Vellicrust $version for $(system_name "$rid")" > "$work/notices-$rid.txt"
}

system_name() { # system_name RID: the system as the players' README names it
  case $1 in
    linux-x64) echo Linux ;;
    win-x64) echo Windows ;;
    osx-arm64) echo "macOS on Apple silicon" ;;
    osx-x64) echo "macOS on Intel" ;;
  esac
}
# The archives' names: macOS by the Mac's processor as Apple names it.
archive_name() { # archive_name RID
  case $1 in
    osx-arm64) echo "vellicrust-$version-macos-apple-silicon" ;;
    osx-x64) echo "vellicrust-$version-macos-intel" ;;
    *) echo "vellicrust-$version-$1" ;;
  esac
}

archives=()
game() { # game RID: the archive of the files published for RID
  local rid=$1 name stage="$work/stage/$1" files="$work/publish/$1"
  name=$(archive_name "$rid")
  local dir="$stage/$name"
  mkdir -p "$dir"
  case $rid in
    linux-*)
      cp -a "$files/." "$dir/"
      mv "$dir/Vellicrust.Desktop" "$dir/vellicrust"
      cp "$work/README.txt" "$dir/README.txt"
      cp LICENSE "$dir/LICENSE.txt"
      cp CHANGELOG.md "$dir/CHANGELOG.txt"
      cp "$work/notices-$rid.txt" "$dir/THIRD-PARTY-NOTICES.txt"
      cp packaging/linux/vellicrust.desktop "$dir/"
      cp packaging/linux/install-desktop-entry.sh "$dir/"
      chmod +x "$dir/install-desktop-entry.sh"
      mkdir -p "$dir/icons"
      cp "$work"/icons/vellicrust-*.png "$dir/icons/"
      cp "$work/icons/vellicrust-256.png" "$dir/vellicrust.png"
      ;;
    win-*)
      cp -a "$files/." "$dir/"
      mv "$dir/Vellicrust.Desktop.exe" "$dir/Vellicrust.exe"
      crlf "$work/README.txt" "$dir/README.txt"
      crlf LICENSE "$dir/LICENSE.txt"
      crlf CHANGELOG.md "$dir/CHANGELOG.txt"
      crlf "$work/notices-$rid.txt" "$dir/THIRD-PARTY-NOTICES.txt"
      ;;
    osx-*)
      local app="$dir/Vellicrust.app/Contents"
      mkdir -p "$app/MacOS" "$app/Resources"
      cp -a "$files/." "$app/MacOS/"
      mv "$app/MacOS/Vellicrust.Desktop" "$app/MacOS/Vellicrust"
      fill packaging/macos/Info.plist "$app/Info.plist"
      printf 'APPL????' > "$app/PkgInfo"
      cp "$work/icons/vellicrust.icns" "$app/Resources/icon.icns"
      cp "$work/README.txt" "$dir/README.txt"
      cp LICENSE "$dir/LICENSE.txt"
      cp CHANGELOG.md "$dir/CHANGELOG.txt"
      cp "$work/notices-$rid.txt" "$dir/THIRD-PARTY-NOTICES.txt"
      ;;
  esac
  pack "$stage" "$name" "$rid"
  case $rid in
    linux-*) debian_package "$dir" ;;
    win-*) windows_setup "$dir" ;;
  esac
}

pack() { # pack STAGE NAME RID: the folder NAME under STAGE as the archive its system expects
  local stage=$1 name=$2 rid=$3 archive
  # The same archive from the same files: executables 755, everything else 644, folders 755, all of one time.
  find "$stage/$name" -type d -exec chmod 755 {} +
  find "$stage/$name" -type f -perm /111 -exec chmod 755 {} +
  find "$stage/$name" -type f ! -perm /111 -exec chmod 644 {} +
  find "$stage/$name" -exec touch -h -d "@$SOURCE_DATE_EPOCH" {} +
  case $rid in
    win-*)
      archive="$name.zip"
      rm -f "$out/$archive"
      # zip keeps local times: read them in UTC; -X leaves out the owner and the extra time fields.
      (cd "$stage" && find "$name" | LC_ALL=C sort | TZ=UTC zip -q -X -@ "$out/$archive")
      ;;
    *)
      archive="$name.tar.gz"
      tar -C "$stage" --format=gnu --sort=name --mtime="@$SOURCE_DATE_EPOCH" --owner=0 --group=0 --numeric-owner \
        -cf - "$name" | gzip -n > "$out/$archive"
      ;;
  esac
  archives+=("$archive")
  printf 'package: %-48s %6s packed, %6s unpacked\n' "$archive" \
    "$(du -h "$out/$archive" | cut -f1)" "$(du -sh "$stage/$name" | cut -f1)"
}

# The Debian package of the Linux game: the game in /usr/lib/vellicrust, started as /usr/games/vellicrust,
# its menu entry, its icons in the hicolor theme, and its papers in /usr/share/doc/vellicrust.
debian_package() { # debian_package DIR: the Linux game's staged folder
  local from=$1 root="$work/deb/vellicrust" deb="vellicrust_${version}_amd64.deb" size png
  local doc="$root/usr/share/doc/vellicrust"
  mkdir -p "$root/DEBIAN" "$root/usr/lib/vellicrust" "$root/usr/games" "$root/usr/share/applications" "$doc" \
    "$root/usr/share/man/man6"
  cp "$from/vellicrust" "$from/libraylib.so" "$root/usr/lib/vellicrust/"
  chmod 644 "$root/usr/lib/vellicrust/libraylib.so"
  mkdir -p "$root/usr/share/lintian/overrides"
  cp packaging/linux/lintian-overrides "$root/usr/share/lintian/overrides/vellicrust"
  ln -s ../lib/vellicrust/vellicrust "$root/usr/games/vellicrust"
  sed 's|^Exec=.*|Exec=/usr/games/vellicrust|' packaging/linux/vellicrust.desktop > "$root/usr/share/applications/vellicrust.desktop"
  for png in "$work"/icons/vellicrust-*.png; do
    size=${png##*-}
    size=${size%.png}
    # The sizes the hicolor theme has folders for.
    case $size in 16|22|24|32|48|64|128|256|512) ;; *) continue ;; esac
    mkdir -p "$root/usr/share/icons/hicolor/${size}x${size}/apps"
    cp "$png" "$root/usr/share/icons/hicolor/${size}x${size}/apps/vellicrust.png"
  done
  cp "$from/README.txt" "$doc/README.txt"
  cp "$from/THIRD-PARTY-NOTICES.txt" "$doc/THIRD-PARTY-NOTICES.txt"
  gzip -9n < CHANGELOG.md > "$doc/CHANGELOG.md.gz"
  # Debian's own changelog of the package: one entry for the version, of the time the package carries.
  { echo "vellicrust ($version) unstable; urgency=medium"
    echo
    echo "  * Vellicrust $version; CHANGELOG.md.gz beside this file tells what changed."
    echo
    echo " -- $(sed -n 's/^Maintainer: //p' packaging/linux/control)  $(LC_ALL=C date -u -R -d "@$SOURCE_DATE_EPOCH")"
  } | gzip -9n > "$doc/changelog.gz"
  fill packaging/linux/copyright "$doc/copyright"
  sed 's/^$/./; s/^/ /' "$from/LICENSE.txt" >> "$doc/copyright"
  fill packaging/linux/vellicrust.6 /dev/stdout | gzip -9n > "$root/usr/share/man/man6/vellicrust.6.gz"
  size=$(du -sk --apparent-size "$root/usr" | cut -f1)
  fill packaging/linux/control "$root/DEBIAN/control"
  echo "Installed-Size: $size" >> "$root/DEBIAN/control"
  (cd "$root" && find usr -type f | LC_ALL=C sort | xargs md5sum) > "$root/DEBIAN/md5sums"
  find "$root" -type d -exec chmod 755 {} +
  find "$root" -type f -exec chmod 644 {} +
  chmod 755 "$root/usr/lib/vellicrust/vellicrust"
  find "$root" -exec touch -h -d "@$SOURCE_DATE_EPOCH" {} +
  dpkg-deb --root-owner-group -Zxz --build "$root" "$out/$deb" >/dev/null
  archives+=("$deb")
  printf 'package: %-48s %6s packed, %6s installed\n' "$deb" "$(du -h "$out/$deb" | cut -f1)" "$((size / 1024)) MB"
}

# The Windows setup: a per-user install (no administrator) into the user's programs folder, with a
# Start-menu shortcut and an entry in Apps & features that uninstalls it (packaging/windows/vellicrust.nsi).
windows_setup() { # windows_setup DIR: the Windows game's staged folder
  local from=$1 setup="vellicrust-$version-win-x64-setup.exe" nsis="$work/nsis" file
  mkdir -p "$nsis"
  # What the uninstaller removes: exactly the files and folders the setup put there, deepest first.
  (cd "$from" && find . -type f | LC_ALL=C sort | sed 's|^\./||; s|/|\\|g; s|^|  Delete "$INSTDIR\\|; s|$|"|') > "$nsis/remove.nsh"
  (cd "$from" && find . -mindepth 1 -type d | LC_ALL=C sort -r | sed 's|^\./||; s|/|\\|g; s|^|  RMDir "$INSTDIR\\|; s|$|"|') >> "$nsis/remove.nsh"
  size=$(du -sk --apparent-size "$from" | cut -f1)
  four=$(echo "$version" | cut -d- -f1)
  while [ "$(echo "$four" | tr -cd . | wc -c)" -lt 3 ]; do four=$four.0; done
  makensis -V2 -INPUTCHARSET UTF8 -DVERSION="$version" -DVERSION4="$four" -DSOURCE="$from" -DSIZE="$size" \
    -DREMOVE="$nsis/remove.nsh" -DICON="$work/icons/vellicrust.ico" -DOUTFILE="$out/$setup" \
    packaging/windows/vellicrust.nsi >"$work/nsis.log" 2>&1 || { cat "$work/nsis.log" >&2; exit 1; }
  archives+=("$setup")
  printf 'package: %-48s %6s\n' "$setup" "$(du -h "$out/$setup" | cut -f1)"
}

for rid in linux-x64 win-x64 osx-arm64; do
  wanted "$rid" && publish_game "$rid"
done
# Intel Macs: only when its runtime pack restores.
if wanted osx-x64; then
  publish_game osx-x64 || echo "package: no build for osx-x64 (its runtime pack did not restore); the others are fine" >&2
fi
# The oldest macOS the game runs on is the newest any of its Mach-O files needs: those of the macOS builds,
# or with none in this run, raylib's for macOS. Info.plist and the players' README say it.
macos_files=()
for rid in osx-arm64 osx-x64; do [ -d "$work/publish/$rid" ] && macos_files+=("$work/publish/$rid"); done
[ ${#macos_files[@]} -gt 0 ] || macos_files=(src/Vellicrust.Desktop/bin/Release/net10.0/runtimes/osx-*/native)
macos_minimum=$(bash tools/macos-minimum.sh "${macos_files[@]}")
fill packaging/README-players.txt "$work/README.txt"
for rid in linux-x64 win-x64 osx-arm64 osx-x64; do
  [ -d "$work/publish/$rid" ] && game "$rid"
done

if wanted server; then
  name="vellicrust-cloud-server-$version-linux-x64"
  dir="$work/stage/server/$name"
  publish src/Vellicrust.CloudServer linux-x64 "$dir" >"$work/publish-server.log" 2>&1 || { cat "$work/publish-server.log" >&2; exit 1; }
  cp packaging/server/vellicrust-cloud.service "$dir/"
  fill packaging/server/README-server.txt "$dir/README.txt"
  cp LICENSE "$dir/LICENSE.txt"
  cp CHANGELOG.md "$dir/CHANGELOG.txt"
  bash tools/third-party-notices.sh src/Vellicrust.CloudServer linux-x64 "the Vellicrust cloud-save server $version for Linux" > "$dir/THIRD-PARTY-NOTICES.txt"
  pack "$work/stage/server" "$name" server
fi

[ ${#archives[@]} -gt 0 ] || { echo "package: no archive was built" >&2; exit 1; }
(cd "$out" && sha256sum "${archives[@]}" > SHA256SUMS)
echo "package: SHA256SUMS of ${#archives[@]} archives written"
rm -f "$out/SHA256SUMS.minisig"
if [ -n "${VELLICRUST_SIGNING_KEY:-}" ]; then
  # A fixed trusted comment (minisign's own holds the time), so the signature is the same for the same sums.
  minisign -S -s "$VELLICRUST_SIGNING_KEY" -m "$out/SHA256SUMS" -x "$out/SHA256SUMS.minisig" \
    -c "signature of Vellicrust $version's SHA256SUMS" -t "Vellicrust $version SHA256SUMS" >/dev/null
  public=${VELLICRUST_SIGNING_PUBLIC_KEY:-packaging/minisign.pub}
  minisign -V -q -p "$public" -m "$out/SHA256SUMS" -x "$out/SHA256SUMS.minisig" \
    || { echo "package: the signature does not check with $public: is VELLICRUST_SIGNING_KEY its secret key?" >&2; exit 1; }
  echo "package: SHA256SUMS.minisig signed, checked with $public"
else
  echo "package: no VELLICRUST_SIGNING_KEY, so SHA256SUMS is not signed"
fi
