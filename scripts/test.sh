#!/usr/bin/env bash
# Builds everything and runs every test: the engine and game suites, the cloud tests against the
# local DynamoDB-compatible server, and the windowed smoke test under a virtual display.
set -euo pipefail
cd "$(dirname "$0")/.."

dotnet build IdleHero.sln -c Release -warnaserror

services_started=0
cleanup() {
  if [ "$services_started" = 1 ]; then bash scripts/services.sh stop || true; fi
}
trap cleanup EXIT

if [ -f scripts/services.sh ] && command -v node >/dev/null 2>&1; then
  # The services script prints the environment the cloud tests read (KEY=VALUE lines).
  env_lines=$(bash scripts/services.sh start)
  services_started=1
  while IFS= read -r line; do
    case "$line" in IDLEHERO_*=*) export "$line" ;; esac
  done <<< "$env_lines"
else
  echo "test: Node.js or scripts/services.sh missing; cloud integration tests will be skipped"
fi

if [ -f scripts/smoke.sh ] && command -v xvfb-run >/dev/null 2>&1; then
  bash scripts/smoke.sh
  export IDLEHERO_SMOKE_PNG="$PWD/out/smoke.png"
  export IDLEHERO_SMOKE_LOBBY_PNG="$PWD/out/smoke-lobby.png"
  export IDLEHERO_SMOKE_PLAY_PNG="$PWD/out/smoke-play.png"
else
  echo "test: xvfb-run or scripts/smoke.sh missing; the windowed smoke test will be skipped"
fi

dotnet test IdleHero.sln -c Release --no-build
