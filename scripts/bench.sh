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

dotnet build "$root/tools/bench" --configuration Release -nologo -verbosity:quiet >"$work/build.log" 2>&1 ||
  { cat "$work/build.log" >&2; exit 1; }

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
  "$root/artifacts/bin/Tillbrook.Bench/release/Tillbrook.Bench" "$folder"
