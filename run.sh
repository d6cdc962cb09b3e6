#!/usr/bin/env bash
# Builds the game and its local pay server in Release, starts the server, plays, and stops the server afterwards.
# The server keeps running while the game restarts itself; without it the farm plays as ever, with no store.
# Arguments go to the server, such as --urls http://127.0.0.1:PORT.
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"

"$root/scripts/packages.sh" play
"$root/scripts/publish.sh" "$root/src/desktop" "$root/artifacts/game"
"$root/scripts/publish.sh" "$root/src/payserver" "$root/artifacts/payserver"

# The server writes the settings the game reads at its start, so it starts first.
server_log="$(mktemp)"
dotnet "$root/artifacts/payserver/Tillbrook.PayServer.dll" "$@" >"$server_log" 2>&1 &
server=$!
stop_server() {
  kill "$server" 2>/dev/null && wait "$server" 2>/dev/null
  rm -f "$server_log"
}
trap stop_server EXIT

for ((tries = 0; tries < 300; tries++)); do
  grep -q "pay server at" "$server_log" && break
  if ! kill -0 "$server" 2>/dev/null; then
    echo "The store is closed: $(cat "$server_log")" >&2
    break
  fi
  sleep 0.1
done

# The name that the desktop shows for the window, which would otherwise be "dotnet".
export SDL_VIDEO_X11_WMCLASS=Tillbrook
dotnet "$root/artifacts/game/Tillbrook.dll"
