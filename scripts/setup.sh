# shellcheck shell=bash
# Shared by ./play and ./test: makes sure this machine has what the game needs.
# Sourced, not run. Checking is one dpkg-query call, so it costs nothing when all is there.

barricon_fail() {
  echo "barricon: $*" >&2
  exit 1
}

barricon_require_dotnet() {
  command -v dotnet >/dev/null 2>&1 ||
    barricon_fail "the .NET 10 SDK is needed, but 'dotnet' is not on PATH; install it and try again"
}

# Usage: barricon_ensure_packages [native] [xvfb] [xdotool] [release]
# GL and Mesa for the window, fontconfig and the three font families the text chains together
# (Latin, Korean, Chinese/Japanese). With native, the C toolchain that links the game compiled to
# native code. The virtual X server for a machine with no display (and for the tests). xdotool for
# the test that presses a key in a window. With release, what scripts/release.sh and its test use:
# desktop-file-validate for the menu entry, zip for the Windows and macOS archives, readelf (in
# binutils) to see what the native libraries need, and xprop to read the window's icon.
# No OpenAL or SDL package: MonoGame ships its own.
barricon_ensure_packages() {
  local wanted=(libgl1 libgl1-mesa-dri fontconfig fonts-dejavu-core fonts-nanum fonts-droid-fallback)
  local arg
  for arg in "$@"; do
    case $arg in
      native) wanted+=(gcc libc6-dev) ;;
      xvfb) wanted+=(xvfb xauth) ;;
      xdotool) wanted+=(xdotool) ;;
      release) wanted+=(desktop-file-utils zip binutils x11-utils) ;;
    esac
  done

  if ! command -v dpkg-query >/dev/null 2>&1; then
    echo "barricon: not a Debian-like system, so not checking packages; the game wants: ${wanted[*]}" >&2
    return 0
  fi

  # Abbreviated status "ii" means installed; removed or unknown packages show otherwise or not at all.
  local status name installed=" "
  while read -r status name; do
    if [[ $status == ii ]]; then installed+="$name "; fi
  done < <(dpkg-query -W -f='${db:Status-Abbrev} ${Package}\n' "${wanted[@]}" 2>/dev/null)
  local missing=() pkg
  for pkg in "${wanted[@]}"; do
    if [[ $installed != *" $pkg "* ]]; then missing+=("$pkg"); fi
  done
  if ((${#missing[@]} == 0)); then return 0; fi

  local line="apt-get update && apt-get install -y --no-install-recommends ${missing[*]}"
  local apt=()
  if ((EUID == 0)); then
    apt=(env DEBIAN_FRONTEND=noninteractive apt-get)
  elif command -v sudo >/dev/null 2>&1 && { sudo -n true 2>/dev/null || [[ -t 0 ]]; }; then
    apt=(sudo env DEBIAN_FRONTEND=noninteractive apt-get)
  else
    barricon_fail "missing packages: ${missing[*]}; run as root: $line"
  fi

  echo "barricon: installing ${missing[*]}" >&2
  local out
  out=$(mktemp)
  if ! { "${apt[@]}" update -qq && "${apt[@]}" install -y -qq --no-install-recommends "${missing[@]}"; } >"$out" 2>&1; then
    tail -n 20 "$out" >&2
    rm -f "$out"
    barricon_fail "installing packages failed; run as root: $line"
  fi
  rm -f "$out"
}

# True when the program must run under a virtual X server.
barricon_needs_xvfb() {
  [[ -z ${DISPLAY:-} ]]
}
