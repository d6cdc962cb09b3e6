#!/usr/bin/env bash
# Measures a full level-50 farm in the real window at 1280 x 720 against a bare window of the same library, under a
# virtual X server with the software renderer, and prints one "name value" a line.
# Usage: scripts/bench.sh [WORK-FOLDER]    (BENCH_DISPLAY=:N picks the display number; one is chosen otherwise)
set -euo pipefail
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 MSBUILDDISABLENODEREUSE=1
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
"$root/scripts/packages.sh" test
work="$(mktemp -d)"
folder="${1:-$work}"
mkdir -p "$folder"

# Compiled ahead of time, as the game is shipped, so that the first frame is not spent compiling.
"$root/scripts/publish.sh" "$root/tools/bench" "$root/artifacts/bench"

if [[ -n "${BENCH_DISPLAY:-}" ]]; then
  Xvfb "$BENCH_DISPLAY" -screen 0 1280x720x24 -noreset >/dev/null 2>&1 &
  display="$BENCH_DISPLAY"
  sleep 1
else
  exec {fd}<> <(:)
  Xvfb -displayfd "$fd" -screen 0 1280x720x24 -noreset >/dev/null 2>&1 &
  read -r -u "$fd" number
  display=":$number"
fi
server=$!
trap 'kill "$server" 2>/dev/null; wait "$server" 2>/dev/null; rm -rf "$work"' EXIT

DISPLAY="$display" LIBGL_ALWAYS_SOFTWARE=1 ALSOFT_DRIVERS=none \
  "$root/artifacts/bench/Tillbrook.Bench" "$folder"
