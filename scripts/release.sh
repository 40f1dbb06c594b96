#!/usr/bin/env bash
# Makes the archives a player downloads, named by the game's version (<Version> in
# Directory.Build.props):
#   barricon-<version>-linux-x64.tar.gz    native code for any x86-64-v2 processor, with install.sh
#   barricon-<version>-windows-x64.zip     self-contained .NET build (native code for Windows cannot
#   barricon-<version>-macos-x64.zip       be compiled here, nor for macOS): the JIT runtime comes along
#   barricon-<version>-macos-arm64.zip     the macOS ones as BARRICON.app
# Usage: scripts/release.sh [--out DIR] [linux] [windows] [macos]
# With no target it makes all of them, into dist/ unless --out says where. It builds from a copy
# of the sources, so it never races ./play, ./test or an editor's build in the tree.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
# shellcheck source=scripts/setup.sh
source "$root/scripts/setup.sh"

usage="usage: scripts/release.sh [--out DIR] [linux] [windows] [macos]"
out=$root/dist
targets=()
while (($# > 0)); do
  case $1 in
    --out) (($# >= 2)) || barricon_fail "--out needs a folder; $usage"; out=$2; shift 2 ;;
    --out=*) out=${1#--out=}; shift ;;
    linux | windows | macos) targets+=("$1"); shift ;;
    -h | --help) echo "$usage"; exit 0 ;;
    *) barricon_fail "unknown argument '$1'; $usage" ;;
  esac
done
((${#targets[@]} > 0)) || targets=(linux windows macos)
wants() { [[ " ${targets[*]} " == *" $1 "* ]]; }

# The processor level of the Linux build: SSE4.2 and POPCNT, which every x86-64 processor of the
# last fifteen years has. This machine's own level (./play's) runs the simulation about 7% faster.
level=x86-64-v2
# The newest C library the Linux build may ask for; the players' README names the same.
glibc_max=2.34

barricon_require_dotnet
barricon_ensure_packages native release

mkdir -p "$out"
out=$(cd "$out" && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

say() { echo "release: $*" >&2; }

# A copy of the sources with no build output in it.
tar -C "$root" --exclude=bin --exclude=obj -cf - Directory.Build.props src | tar -C "$work" -xf -
project=$work/src/Barricon.Desktop
version=$(dotnet msbuild "$project" -getProperty:Version -nologo)
runtime_version=$(dotnet msbuild "$project" -getProperty:BundledNETCoreAppPackageVersion -nologo)
[[ $version =~ ^[0-9]+(\.[0-9]+){1,3}$ ]] || barricon_fail "the version '$version' is not a dotted number"
templates=$root/scripts/release
say "BARRICON $version"

# Only the build's own output on failure; a good build stays quiet.
publish() { # runtime, output folder, more arguments
  local rid=$1 dir=$2 log
  shift 2
  log=$(mktemp)
  if ! dotnet publish "$project" -c Release -r "$rid" -o "$dir" -v q --nologo -tl:off "$@" >"$log" 2>&1; then
    cat "$log" >&2
    rm -f "$log"
    barricon_fail "the $rid build failed"
  fi
  rm -f "$log"
}

packages() { # the restored project's package folder
  sed -n '/"packageFolders"/,/}/s/^ *"\([^"]*\)": {}.*/\1/p' "$project/obj/project.assets.json" | head -n 1
}

# The players' README for one system: the [all] parts and that system's.
readme() { # system, destination
  awk -v want="$1" '/^\[(all|linux|windows|macos)\]$/ { keep = ($0 == "[all]" || $0 == "[" want "]"); next } keep' \
    "$templates/README.txt" | sed "s/@VERSION@/$version/" >"$2"
}

# The licences of what the build ships: each NuGet package's own licence file where it has one,
# else its licence by name (with the MIT or Apache terms in full, which those ask for), and the
# .NET runtime's notices.
notices() { # runtime pack folder name, destination
  local pack=$1 dest=$2 folder spec id ver lic copy url text file
  folder=$(packages)
  {
    echo "BARRICON $version is built on these libraries, each under its own licence."
    echo
    for path in $(grep -o '"path": "[^"]*/[^"]*"' "$project/obj/project.assets.json" | sed 's/"path": "\(.*\)"/\1/' | grep -v '\.csproj$' | sort); do
      # Build tools whose output is not shipped.
      case $path in microsoft.net.illink.tasks/* | microsoft.dotnet.ilcompiler/*) continue ;; esac
      spec=$(ls "$folder$path"/*.nuspec)
      id=$(sed -n 's:.*<id>\(.*\)</id>.*:\1:p' "$spec" | head -n 1)
      ver=${path#*/}
      lic=$(sed -n 's:.*<license type="expression">\(.*\)</license>.*:\1:p' "$spec" | head -n 1)
      copy=$(sed -n 's:.*<copyright>\(.*\)</copyright>.*:\1:p' "$spec" | head -n 1)
      url=$(sed -n 's:.*<projectUrl>\(.*\)</projectUrl>.*:\1:p' "$spec" | head -n 1)
      text=$(sed -n 's:.*<licenseUrl>\(https\://licenses.nuget.org/.*\)</licenseUrl>.*:\1:p' "$spec" | head -n 1)
      echo "================================================================================"
      echo "$id $ver${url:+  ($url)}"
      file=$(find "$folder$path" -maxdepth 1 -iname 'licen[cs]e*' -type f | sort | head -n 1)
      if [[ -n $file ]]; then
        echo
        cat "$file"
      else
        echo "Licence: ${lic:-not named in the package, see the project page}${text:+ (the text: $text)}"
        case $lic in
          MIT | *" OR MIT"*) echo; echo "${copy:-Copyright (c) the $id authors}"; echo; sed -n '/^Permission is hereby granted/,$p' "$root/LICENSE" ;;
          *) if [[ -n $copy ]]; then echo "$copy"; fi ;;
        esac
      fi
      case $id in
        MonoGame.Library.OpenAL)
          echo
          echo "OpenAL Soft as a whole is under the GNU Library General Public License, version 2 or"
          echo "later, printed at the end of this file. It is shipped as its own shared library"
          echo "(libopenal), which may be replaced by another build; its source is at openal-soft.org." ;;
        SQLitePCLRaw.lib.e_sqlite3)
          echo
          echo "The SQLite library itself (e_sqlite3) is in the public domain." ;;
      esac
      echo
    done
    echo "================================================================================"
    echo ".NET runtime $runtime_version"
    echo
    cat "$folder$pack/$runtime_version/LICENSE.TXT"
    echo
    cat "$folder$pack/$runtime_version/THIRD-PARTY-NOTICES.TXT"
    for text in Apache-2.0 LGPL-2; do
      if [[ -f /usr/share/common-licenses/$text ]]; then
        echo "================================================================================"
        echo "The $text licence, as named above"
        echo
        cat "/usr/share/common-licenses/$text"
      fi
    done
  } >"$dest"
}

# Every library the Linux build links must come along in the archive or be one that every Linux
# system has; and no part may ask for a newer C library than the README promises.
check_linux_libraries() { # folder
  local dir=$1 f needed newest
  local base=" libc.so.6 libm.so.6 libdl.so.2 libpthread.so.0 librt.so.1 ld-linux-x86-64.so.2 libstdc++.so.6 libgcc_s.so.1 "
  for f in "$dir"/*; do
    readelf -h "$f" >/dev/null 2>&1 || continue
    for needed in $(readelf -d "$f" | sed -n 's/.*(NEEDED).*\[\(.*\)\]/\1/p'); do
      [[ -e $dir/$needed || $base == *" $needed "* ]] ||
        barricon_fail "$(basename "$f") needs $needed, which is neither in the archive nor part of every Linux system"
    done
    newest=$(objdump -T "$f" | grep -o 'GLIBC_[0-9.]*' | sed 's/GLIBC_//' | sort -uV | tail -n 1)
    if [[ -n $newest && $(printf '%s\n%s\n' "$newest" "$glibc_max" | sort -V | tail -n 1) != "$glibc_max" ]]; then
      barricon_fail "$(basename "$f") needs glibc $newest, newer than the $glibc_max the README promises"
    fi
  done
}

# The icon files come from the game's own art code, run from the Linux build or, without one,
# from a plain build of the copy.
icons=$work/icons
linux_build=$work/build/linux-x64
if wants linux; then
  publish linux-x64 "$linux_build" -p:PublishAot=true -p:IlcInstructionSet=$level
  "$linux_build/barricon" --icons "$icons" 2>/dev/null
else
  log=$(mktemp)
  dotnet build "$project" -c Release -o "$work/build/tool" -v q --nologo -tl:off >"$log" 2>&1 || { cat "$log" >&2; barricon_fail "the build for the icons failed"; }
  rm -f "$log"
  dotnet "$work/build/tool/barricon.dll" --icons "$icons" 2>/dev/null
fi

made=()

if wants linux; then
  name=barricon-$version-linux-x64
  stage=$work/stage/$name
  mkdir -p "$stage/game" "$stage/icons"
  for f in "$linux_build"/*; do
    case $f in *.dbg | *.pdb) continue ;; esac
    cp -p "$f" "$stage/game/"
  done
  check_linux_libraries "$stage/game"
  for size in "$icons"/*x*/; do cp -r "$size" "$stage/icons/"; done
  cp "$templates/install.sh" "$templates/barricon.desktop" "$root/LICENSE" "$stage/"
  chmod 755 "$stage/install.sh" "$stage/game/barricon"
  readme linux "$stage/README.txt"
  notices microsoft.netcore.app.runtime.nativeaot.linux-x64 "$stage/THIRD-PARTY-NOTICES.txt"
  desktop-file-validate "$stage/barricon.desktop" || barricon_fail "the menu entry does not validate"
  tar -C "$work/stage" --sort=name --owner=0 --group=0 --numeric-owner -czf "$out/$name.tar.gz" "$name"
  made+=("$out/$name.tar.gz")
fi

zip_folder() { # folder holding the top entry, entry, archive
  rm -f "$3"
  (cd "$1" && zip -q -r -X "$3" "$2")
}

if wants windows; then
  build=$work/build/win-x64
  publish win-x64 "$build" --self-contained -p:PublishTrimmed=true -p:WindowsIcon="$icons/barricon.ico"
  name=barricon-$version-windows-x64
  stage=$work/stage/$name
  mkdir -p "$stage"
  for f in "$build"/*; do
    case $f in *.pdb) continue ;; esac
    cp -rp "$f" "$stage/"
  done
  cp "$root/LICENSE" "$stage/LICENSE.txt"
  readme windows "$stage/README.txt"
  notices microsoft.netcore.app.runtime.win-x64 "$stage/THIRD-PARTY-NOTICES.txt"
  zip_folder "$work/stage" "$name" "$out/$name.zip"
  made+=("$out/$name.zip")
fi

if wants macos; then
  for arch in x64 arm64; do
    build=$work/build/osx-$arch
    publish "osx-$arch" "$build" --self-contained -p:PublishTrimmed=true
    name=barricon-$version-macos-$arch
    app=$work/stage/$name/BARRICON.app
    mkdir -p "$app/Contents/MacOS" "$app/Contents/Resources"
    for f in "$build"/*; do
      case $f in *.pdb) continue ;; esac
      cp -rp "$f" "$app/Contents/MacOS/"
    done
    cp "$icons/barricon.icns" "$app/Contents/Resources/"
    sed "s/@VERSION@/$version/g" "$templates/Info.plist" >"$app/Contents/Info.plist"
    cp "$root/LICENSE" "$work/stage/$name/LICENSE.txt"
    readme macos "$work/stage/$name/README.txt"
    notices "microsoft.netcore.app.runtime.osx-$arch" "$work/stage/$name/THIRD-PARTY-NOTICES.txt"
    zip_folder "$work/stage" "$name" "$out/$name.zip"
    made+=("$out/$name.zip")
  done
fi

for f in "${made[@]}"; do say "made $f ($(du -h "$f" | cut -f1))"; done
# Said plainly, whatever was asked for: what this machine cannot make.
say "not made here: native (ahead-of-time) builds for Windows and macOS, which need those systems' own linkers; their archives carry the .NET runtime instead"
say "not made here: signed or notarised macOS apps (no Apple signing tools); macOS asks to confirm the first start (Control-click BARRICON.app, then Open)"
