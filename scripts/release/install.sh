#!/usr/bin/env bash
# Installs BARRICON for this user, under ~/.local by the XDG rules:
#   the program     $XDG_DATA_HOME/barricon-game/   (XDG_DATA_HOME defaults to ~/.local/share)
#   a launcher      ~/.local/bin/barricon
#   the menu entry  $XDG_DATA_HOME/applications/barricon.desktop
#   the icon        $XDG_DATA_HOME/icons/hicolor/NxN/apps/barricon.png
# Every file and folder it makes is listed in the program folder's installed-files, and
# "install.sh --uninstall" removes exactly those. The saves ($XDG_DATA_HOME/barricon) are never
# touched. Installing again replaces the copy installed before.
set -Eeuo pipefail
shopt -s nullglob

fail() {
  echo "install.sh: $*" >&2
  exit 1
}

usage="usage: install.sh [--uninstall]"
uninstall=false
case $# in
  0) ;;
  1) case $1 in
       --uninstall) uninstall=true ;;
       -h | --help) echo "$usage"; exit 0 ;;
       *) fail "unknown argument '$1'; $usage" ;;
     esac ;;
  *) fail "$usage" ;;
esac

[[ ${HOME:-} == /* ]] || fail "HOME is not set to an absolute path"
data_home=${XDG_DATA_HOME:-}
# The XDG rules ignore a relative path.
[[ $data_home == /* ]] || data_home=$HOME/.local/share
name=barricon
prog=$data_home/barricon-game
bin=$HOME/.local/bin
apps=$data_home/applications
icons=$data_home/icons/hicolor
manifest=$prog/installed-files
saves=$data_home/barricon
here=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)

# Only files in the four places this script installs to are ever removed, whatever the list
# says, and only empty folders in the home or data folder.
ours() {
  case $1:$2 in
    file:"$prog"/* | file:"$bin/$name" | file:"$apps/$name.desktop" | file:"$icons"/*) return 0 ;;
    dir:"$HOME"/* | dir:"$data_home" | dir:"$data_home"/*) return 0 ;;
    *) return 1 ;;
  esac
}

# The desktop caches are refreshed only where the system keeps one already; none is made.
refresh_caches() {
  if [[ -f $apps/mimeinfo.cache ]] && command -v update-desktop-database >/dev/null 2>&1; then
    update-desktop-database -q "$apps" || true
  fi
  if [[ -f $icons/icon-theme.cache ]] && command -v gtk-update-icon-cache >/dev/null 2>&1; then
    gtk-update-icon-cache -q -t -f "$icons" || true
  fi
}

# Removes what a list names: files and links first, then its folders, deepest first, where empty.
remove_listed() {
  local list=$1 line kind path
  local dirs=()
  while IFS= read -r line; do
    kind=${line%% *}
    path=${line#* }
    if ! ours "$kind" "$path"; then
      echo "install.sh: left alone, not a place this script installs to: $path" >&2
      continue
    fi
    case $kind in
      file) if [[ -f $path || -L $path ]]; then rm -f -- "$path"; fi ;;
      dir) dirs+=("$path") ;;
    esac
  done <"$list"
  local i
  for ((i = ${#dirs[@]} - 1; i >= 0; i--)); do
    rmdir -- "${dirs[i]}" 2>/dev/null || true
  done
}

# The folders the installed copy needs, each recorded when this script makes it (parents first).
make_dir() {
  local dir=$1
  if [[ -d $dir ]]; then return 0; fi
  make_dir "$(dirname "$dir")"
  mkdir -- "$dir"
  echo "dir $dir" >>"$pending"
}

put() { # source, destination, mode
  make_dir "$(dirname "$2")"
  echo "file $2" >>"$pending"
  cp -- "$1" "$2"
  chmod "$3" "$2"
}

# Exec's quoting: in double quotes, with \ " ` $ escaped, % doubled; then the file's own escaping
# doubles every backslash again.
exec_quoted() {
  local s=$1
  s=${s//\\/\\\\}
  s=${s//\"/\\\"}
  s=${s//\`/\\\`}
  s=${s//\$/\\\$}
  s=${s//%/%%}
  s="\"$s\""
  printf '%s' "${s//\\/\\\\}"
}

if $uninstall; then
  [[ -f $manifest ]] || fail "BARRICON is not installed here: $manifest is not there (was it installed with another XDG_DATA_HOME?)"
  listed=$(mktemp)
  cp -- "$manifest" "$listed"
  remove_listed "$listed"
  rm -f -- "$listed"
  refresh_caches
  echo "BARRICON is uninstalled. Your saves stay in $saves; remove that folder to delete them too."
  exit 0
fi

[[ $here != "$prog" ]] || fail "this is the installed copy; run it with --uninstall, or install from the unpacked archive"
for f in game/$name barricon.desktop README.txt LICENSE THIRD-PARTY-NOTICES.txt; do
  [[ -e $here/$f ]] || fail "$here/$f is missing; unpack the whole archive and run install.sh from it"
done
[[ -x $here/game/$name ]] || fail "$here/game/$name cannot be run; unpack the archive again with tar -xzf"
case $prog in *$'\n'*) fail "cannot install under a folder whose name holds a line break: $prog" ;; esac

# What is installed here already must be ours: a launcher, an entry or an icon of the same name
# that another program put there is not overwritten.
previous=()
if [[ -f $manifest ]]; then mapfile -t previous <"$manifest"; fi
icon_sizes=()
for dir in "$here"/icons/*x*/; do icon_sizes+=("$(basename "$dir")"); done
((${#icon_sizes[@]} > 0)) || fail "$here/icons holds no icons; unpack the whole archive and run install.sh from it"
targets=("$bin/$name" "$apps/$name.desktop")
for size in "${icon_sizes[@]}"; do targets+=("$icons/$size/apps/$name.png"); done
for target in "${targets[@]}"; do
  if [[ -e $target || -L $target ]] && ! printf '%s\n' "${previous[@]}" | grep -qxF "file $target"; then
    fail "$target is there already and was not installed by this script; move it away and try again"
  fi
done
if [[ -e $prog && ! -f $manifest ]]; then
  fail "$prog is there already and was not installed by this script; move it away and try again"
fi

if [[ -f $manifest ]]; then
  echo "Replacing the copy of BARRICON installed before (your saves stay)."
  old=$(mktemp)
  cp -- "$manifest" "$old"
  remove_listed "$old"
  rm -f -- "$old"
fi

# The list is kept outside the program folder until the copy is complete; a copy that fails half
# way is taken back out.
pending=$(mktemp)
rollback() {
  trap - ERR
  echo "install.sh: the installation failed; removing what it had copied" >&2
  remove_listed "$pending"
  rm -f -- "$pending"
}
trap rollback ERR

make_dir "$prog"
for f in "$here"/game/*; do
  mode=644
  [[ -x $f ]] && mode=755
  put "$f" "$prog/$(basename "$f")" "$mode"
done
for f in README.txt LICENSE THIRD-PARTY-NOTICES.txt; do put "$here/$f" "$prog/$f" 644; done
put "$here/install.sh" "$prog/install.sh" 755
for size in "${icon_sizes[@]}"; do put "$here/icons/$size/$name.png" "$icons/$size/apps/$name.png" 644; done

make_dir "$bin"
echo "file $bin/$name" >>"$pending"
ln -s -- "$prog/$name" "$bin/$name"

# The entry starts the installed program by its full path, whether or not ~/.local/bin is on PATH.
make_dir "$apps"
echo "file $apps/$name.desktop" >>"$pending"
entry=$(exec_quoted "$prog/$name")
while IFS= read -r line; do
  if [[ $line == Exec=* ]]; then line="Exec=$entry"; fi
  printf '%s\n' "$line"
done <"$here/barricon.desktop" >"$apps/$name.desktop"
chmod 644 "$apps/$name.desktop"

echo "file $manifest" >>"$pending"
cp -- "$pending" "$manifest"
trap - ERR
rm -f -- "$pending"
refresh_caches

echo "BARRICON is installed: it is in the applications menu under Games."
case ":${PATH:-}:" in
  *":$bin:"*) echo "From a terminal: barricon" ;;
  *) echo "From a terminal: $bin/barricon (add $bin to PATH to type just barricon)" ;;
esac
echo "Your saves will be in $saves. To uninstall: $prog/install.sh --uninstall"
