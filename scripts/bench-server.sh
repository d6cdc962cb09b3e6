#!/usr/bin/env bash
# Measures the pay server on a free loopback port: log-ins and reward lists with 16 clients at once, each beside a
# bare endpoint of the same web framework measured in the same run; log-ins side by side; a stranger's log-in while
# one address floods each path that hashes (login_ratio_under_flood is the reset flood's); whether answer times tell
# that an account exists with 100,000 mails in the outbox; and what the throttle lets through. Prints one
# "name value" a line. Each phase lasts a few seconds at most; every request goes to 127.0.0.1.
# Usage: scripts/bench-server.sh
set -euo pipefail
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 MSBUILDDISABLENODEREUSE=1
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"

"$root/scripts/publish.sh" "$root/tools/bench-server" "$root/artifacts/bench-server"
timeout 300 "$root/artifacts/bench-server/Tillbrook.ServerBench"
