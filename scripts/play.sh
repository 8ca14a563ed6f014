#!/usr/bin/env bash
# Plays the game in a window. Starts the local online services when Node.js is present; without
# them the game still runs and its online features fail with their notices.
set -euo pipefail
cd "$(dirname "$0")/.."

services_started=0
cleanup() {
  if [ "$services_started" = 1 ]; then bash scripts/services.sh stop >/dev/null || true; fi
}
trap cleanup EXIT

if [ -f scripts/services.sh ] && command -v node >/dev/null 2>&1; then
  bash scripts/services.sh start >/dev/null && services_started=1 || echo "play: local services did not start; playing offline"
fi

dotnet run --project src/IdleHero.Desktop -c Release -- "$@"
