#!/usr/bin/env bash
# Plays the game in a window. Starts the local online services when Node.js is present and hands
# their endpoints to the game (its cloud, UTC time and in-EU settings), so the game talks to them
# on whatever ports IDLEHERO_DYNAMO_PORT and IDLEHERO_WEB_PORT chose. Without them the game still
# runs and its online features fail with their notices.
set -euo pipefail
cd "$(dirname "$0")/.."

# Only what this run started is stopped at the end; services already running stay up.
started=""
cleanup() {
  if [ -n "$started" ]; then
    # shellcheck disable=SC2086 # a list of service names
    bash scripts/services.sh stop $started >/dev/null || true
  fi
}
trap cleanup EXIT

if [ -f scripts/services.sh ] && command -v node >/dev/null 2>&1; then
  if env_lines=$(bash scripts/services.sh start); then
    # The lines name the game's own settings (IDLEHERO_Cloud__ServiceUrl, IDLEHERO_Links__TimeUrl, ...).
    while IFS= read -r line; do
      case "$line" in
        IDLEHERO_SERVICES_STARTED=*) started="${line#IDLEHERO_SERVICES_STARTED=}" ;;
        IDLEHERO_*=*) export "${line?}" ;;
      esac
    done <<< "$env_lines"
  else
    echo "play: local services did not start; playing offline"
  fi
fi

dotnet run --project src/IdleHero.Desktop -c Release -- "$@"
