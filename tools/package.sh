#!/usr/bin/env bash
# Builds the release archives into OUTDIR (default out/packages): the game for linux-x64 (.tar.gz) as one
# native executable, compiled ahead of time, beside raylib's library; the game for win-x64 (.zip), osx-arm64
# and osx-x64 (.tar.gz with Vellicrust.app) self-contained and trimmed (the desktop project trims every build
# for one system), the .NET runtime inside, since the native compiler builds only for the system it runs on;
# the cloud-save server for linux-x64 (.tar.gz); and SHA256SUMS of them all. Two runs on one commit give the same bytes: every time inside the archives is
# SOURCE_DATE_EPOCH (by default the time of the last commit), the entries are sorted, owners and modes fixed
# (tools/repro-check.sh shows it).
# Usage: bash tools/package.sh [--untrimmed] [--only RID] [OUTDIR]
#   --untrimmed  build the game without trimming, on every system with the .NET runtime (to compare sizes)
#   --only RID   build only the game for RID (linux-x64, win-x64, osx-arm64, osx-x64) or "server"
# Needs the .NET SDK, tar, gzip, zip and sha256sum; for the Linux game also clang (or gcc) and zlib's
# development files (Debian: clang, zlib1g-dev), which link the native executable.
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
for tool in tar gzip zip sha256sum; do
  command -v "$tool" >/dev/null || { echo "package: $tool is missing" >&2; exit 1; }
done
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
fill() { sed "s/@VERSION@/$version/g; s/@MACOS_MINIMUM@/$macos_minimum/g" "$1" > "$2"; }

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
}

archives=()
game() { # game RID: the archive of the files published for RID
  local rid=$1 name="Vellicrust-$version-$1" stage="$work/stage/$1"
  local dir="$stage/$name" files="$work/publish/$1"
  mkdir -p "$dir"
  case $rid in
    linux-*)
      cp -a "$files/." "$dir/"
      mv "$dir/Vellicrust.Desktop" "$dir/vellicrust"
      cp "$work/README.txt" "$dir/README.txt"
      cp LICENSE "$dir/LICENSE.txt"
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
      ;;
  esac
  pack "$stage" "$name" "$rid"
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
      archive="$(echo "$name" | tr '[:upper:]' '[:lower:]').zip"
      rm -f "$out/$archive"
      # zip keeps local times: read them in UTC; -X leaves out the owner and the extra time fields.
      (cd "$stage" && find "$name" | LC_ALL=C sort | TZ=UTC zip -q -X -@ "$out/$archive")
      ;;
    *)
      archive="$(echo "$name" | tr '[:upper:]' '[:lower:]').tar.gz"
      tar -C "$stage" --format=gnu --sort=name --mtime="@$SOURCE_DATE_EPOCH" --owner=0 --group=0 --numeric-owner \
        -cf - "$name" | gzip -n > "$out/$archive"
      ;;
  esac
  archives+=("$archive")
  printf 'package: %-48s %6s packed, %6s unpacked\n' "$archive" \
    "$(du -h "$out/$archive" | cut -f1)" "$(du -sh "$stage/$name" | cut -f1)"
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
  pack "$work/stage/server" "$name" server
fi

[ ${#archives[@]} -gt 0 ] || { echo "package: no archive was built" >&2; exit 1; }
(cd "$out" && sha256sum "${archives[@]}" > SHA256SUMS)
echo "package: SHA256SUMS of ${#archives[@]} archives written"
