#!/usr/bin/env bash
# Measures the game on a full level-50 farm in the real window against a bare window of the same library, in pairs
# that take turns, at 1280 x 720, 1920 x 1080 and 2560 x 1440, under a virtual X server with the software renderer,
# and prints one "name value" a line.
# Usage: scripts/bench.sh [WORK-FOLDER]    (BENCH_DISPLAY=:N picks the display number; one is chosen otherwise;
# BENCH_PAIRS=N runs N pairs at each size in place of three)
set -euo pipefail
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 MSBUILDDISABLENODEREUSE=1
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
"$root/scripts/packages.sh" test
work="$(mktemp -d)"
folder="${1:-$work}"
mkdir -p "$folder"

# Compiled ahead of time, as the game is shipped, so that the first frame is not spent compiling.
"$root/scripts/publish.sh" "$root/tools/bench" "$root/artifacts/bench"

screen=(-screen 0 2560x1440x24 -noreset)
if [[ -n "${BENCH_DISPLAY:-}" ]]; then
  Xvfb "$BENCH_DISPLAY" "${screen[@]}" >/dev/null 2>&1 &
  display="$BENCH_DISPLAY"
  sleep 1
else
  exec {fd}<> <(:)
  Xvfb -displayfd "$fd" "${screen[@]}" >/dev/null 2>&1 &
  read -r -u "$fd" number
  display=":$number"
fi
server=$!
trap 'kill "$server" 2>/dev/null; wait "$server" 2>/dev/null; rm -rf "$work"' EXIT

# The game plays its sounds as it would to speakers, into a file that is thrown away.
printf '[general]\ndrivers=wave\n[wave]\nfile=/dev/null\n' >"$work/sound.conf"

DISPLAY="$display" LIBGL_ALWAYS_SOFTWARE=1 ALSOFT_CONF="$work/sound.conf" \
  timeout 80m "$root/artifacts/bench/Tillbrook.Bench" "$folder"
