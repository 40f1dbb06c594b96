#!/usr/bin/env bash
# Instructions per simulation frame, repeatably: the frame loop compiled ahead of time (no JIT,
# no tiering), run under callgrind for two lengths; the difference over the extra frames is one
# frame's count. Needs valgrind and a C toolchain (gcc) for the ahead-of-time link.
# Usage: scripts/count-instructions.sh [full|empty] [short] [long]
# With CALLGRIND_OUT=DIR the two profiles stay in DIR (cg.SHORT and cg.LONG) for callgrind_annotate.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
field=${1:-full} short=${2:-200} long=${3:-1200}
if [[ $field != full && $field != empty ]] || ! [[ $short =~ ^[0-9]+$ && $long =~ ^[0-9]+$ ]] || ((long <= short)); then
  echo "usage: scripts/count-instructions.sh [full|empty] [short frames] [long frames, more than short]" >&2
  exit 2
fi
command -v valgrind >/dev/null || { echo "count-instructions: valgrind is needed" >&2; exit 1; }
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
# x86-64-v3 (AVX2) is what valgrind can run; symbols stay, debug data goes (valgrind misreads it).
dotnet publish "$root/bench/Barricon.FrameLoop" -c Release -r linux-x64 -p:PublishAot=true \
  -p:CppCompilerAndLinker=gcc -p:IlcInstructionSet=x86-64-v3 -p:StripSymbols=false -o "$out/bin" -v q --nologo >"$out/log" 2>&1 ||
  { cat "$out/log" >&2; exit 1; }
rm -f "$out/bin/"*.dbg
objcopy --strip-debug "$out/bin/Barricon.FrameLoop"
count() {
  valgrind --tool=callgrind --callgrind-out-file="$out/cg.$1" "$out/bin/Barricon.FrameLoop" "$field" "$1" 2>&1 |
    sed -n 's/.*Collected : \([0-9]*\).*/\1/p'
}
a=$(count "$short")
b=$(count "$long")
if [[ -n ${CALLGRIND_OUT:-} ]]; then
  mkdir -p "$CALLGRIND_OUT"
  cp "$out/cg.$short" "$out/cg.$long" "$CALLGRIND_OUT/"
fi
echo "$field: $(((b - a) / (long - short))) instructions per frame"
