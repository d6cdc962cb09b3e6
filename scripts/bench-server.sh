#!/usr/bin/env bash
# Measures the pay server on a free loopback port with 16 clients at once: log-ins and reward lists, each beside a
# bare endpoint of the same web framework measured in the same run. Prints one "name value" a line. Each phase
# lasts a few seconds at most; nothing leaves this machine.
# Usage: scripts/bench-server.sh
set -euo pipefail
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 MSBUILDDISABLENODEREUSE=1
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"

"$root/scripts/publish.sh" "$root/tools/bench-server" "$root/artifacts/bench-server"
timeout 120 "$root/artifacts/bench-server/Tillbrook.ServerBench"
