#!/usr/bin/env bash
# Writes THIRD-PARTY-NOTICES.txt for one published build: the software of others that the build ships,
# read from the project's restore (obj/project.assets.json) for that system: every package that gives the
# build an assembly or a native library, with its licence, and the .NET runtime packs it is built from,
# with their own licence and notices files. packaging/notices/PACKAGE.txt adds what a package carries
# inside it (raylib and GLFW in Raylib-cs); packaging/notices/licenses/ holds the licence texts for the
# packages that name their licence without shipping its text.
# Usage: bash tools/third-party-notices.sh PROJECT-DIR RID NAME > THIRD-PARTY-NOTICES.txt
#   NAME  what the build is called in the heading, for example "Vellicrust 1.0.0 for Windows"
# Run it right after publishing PROJECT-DIR for RID (the restore file is the one that build used).
# Needs jq.
set -euo pipefail
here=$(cd "$(dirname "$0")/.." && pwd)
project=${1:?project folder} rid=${2:?runtime identifier} name=${3:?name of the build}
assets="$project/obj/project.assets.json"
[ -f "$assets" ] || { echo "third-party-notices: no $assets; publish the project first" >&2; exit 1; }
packages=${NUGET_PACKAGES:-$HOME/.nuget/packages}
fail() { echo "third-party-notices: $*" >&2; exit 1; }

# The runtime packs of the frameworks the project uses (and, for a native build, the native compiler's
# runtime, compiled into the executable), and the packages that put a file into the build.
mapfile -t packs < <( { jq -r --arg rid "$rid" '.project.frameworks[] as $f
  | ($f.frameworkReferences // {} | keys[]) as $framework
  | $f.downloadDependencies[]? | select(.name == "\($framework).Runtime.\($rid)")
  | "\(.name)/\(.version | ltrimstr("[") | split(",")[0])"' "$assets"
  jq -r --arg rid "$rid" '.targets | to_entries[] | select(.key | endswith("/" + $rid)) | .value | keys[]
  | select(ascii_downcase | startswith("runtime.\($rid).microsoft.dotnet.ilcompiler/"))' "$assets"; } | LC_ALL=C sort -u)
mapfile -t shipped < <(jq -r --arg rid "$rid" '.targets | to_entries[] | select(.key | endswith("/" + $rid)) | .value
  | to_entries[] | select(.value.type == "package")
  | select([(.value.runtime // {}), (.value.native // {}) | keys[] | select(endswith("/_._") | not)] | length > 0)
  | .key' "$assets" | LC_ALL=C sort -u)

nuspec_value() { # nuspec_value FILE TAG
  sed -n "s|.*<$2[^>]*>\\([^<]*\\)</$2>.*|\\1|p" "$1" | head -n 1 | sed 's/&amp;/\&/g; s/&lt;/</g; s/&gt;/>/g; s/&quot;/"/g'
}
folder() { echo "$packages/$(echo "${1%/*}" | tr '[:upper:]' '[:lower:]')/${1#*/}"; }
licence_of() { # licence_of FOLDER: the licence expression the package names
  nuspec_value "$(ls "$1"/*.nuspec)" license
}

title="Third-party software in $name"
echo "$title"
echo "$title" | sed 's/./=/g'
echo
echo "This build ships the following software of others, each under its own licence, given in full"
echo "below. Everything else in it is Vellicrust, under the MIT licence in LICENSE.txt."
echo
for entry in "${packs[@]}" "${shipped[@]}"; do
  dir=$(folder "$entry")
  [ -d "$dir" ] || fail "the package $entry is not in $packages"
  printf '  %-52s %s\n' "${entry%/*} ${entry#*/}" "$(licence_of "$dir")"
done

section() { # section HEADING
  echo
  echo
  echo "$1"
  echo "$1" | sed 's/./-/g'
  echo
}
licence_text() { # licence_text ENTRY: the package's own licence file, else the text of the licence it names
  local dir nuspec licence own template copyright
  dir=$(folder "$1")
  nuspec=$(ls "$dir"/*.nuspec)
  licence=$(licence_of "$dir")
  own=$(find "$dir" -maxdepth 1 -iname 'LICENSE*' -type f | LC_ALL=C sort | head -n 1)
  if [ -n "$own" ]; then
    sed 's/\r$//' "$own"
  else
    template="$here/packaging/notices/licenses/$licence.txt"
    [ -f "$template" ] || fail "$1 names the licence \"$licence\", whose text is not in packaging/notices/licenses"
    copyright=$(nuspec_value "$nuspec" copyright)
    [ -n "$copyright" ] || copyright="Copyright (c) the $(nuspec_value "$nuspec" authors) authors"
    case $copyright in [Cc]opyright*|©*) ;; *) copyright="Copyright (c) $copyright" ;; esac
    if grep -q '@COPYRIGHT@' "$template"; then
      COPYRIGHT=$copyright awk '{ gsub(/@COPYRIGHT@/, ENVIRON["COPYRIGHT"]); print }' "$template"
    else
      echo "$copyright"
      echo
      cat "$template"
    fi
  fi
}
for entry in "${packs[@]}"; do
  dir=$(folder "$entry")
  section "${entry%/*} ${entry#*/} (the .NET runtime)"
  notices=$(find "$dir" -maxdepth 1 -iname 'THIRD-PARTY-NOTICES.txt' | head -n 1)
  [ -n "$notices" ] || fail "$entry has no THIRD-PARTY-NOTICES.TXT"
  licence_text "$entry"
  echo
  sed 's/\r$//' "$notices"
done
for entry in "${shipped[@]}"; do
  dir=$(folder "$entry")
  section "${entry%/*} ${entry#*/}, under the $(licence_of "$dir") licence"
  licence_text "$entry"
  inside=$(find "$dir" -maxdepth 1 -iname 'THIRD-PARTY-NOTICES.txt' | head -n 1)
  if [ -n "$inside" ]; then
    echo
    sed 's/\r$//' "$inside"
  fi
  extra="$here/packaging/notices/$(echo "${entry%/*}" | tr '[:upper:]' '[:lower:]').txt"
  if [ -f "$extra" ]; then
    echo
    cat "$extra"
  fi
done
