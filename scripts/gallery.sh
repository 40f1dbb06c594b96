#!/usr/bin/env bash
# Takes the gallery of screenshots (every screen, round, boss, effect, a sample of heroes and each
# language) into a folder, by default /tmp/barricon-gallery.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
dir=${1:-/tmp/barricon-gallery}
mkdir -p "$dir"
exec "$root/play" --gallery "$dir"
