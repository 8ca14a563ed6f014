#!/usr/bin/env bash
# Builds everything and runs every test: the engine and game suites, the cloud tests against the
# local DynamoDB-compatible server, and the windowed smoke test under a virtual display.
# The run fails when the table server or the virtual display cannot be started, and when any test
# was skipped, so a green run always covers the cloud and window tests. To run without them on
# purpose (a machine without Node.js or xvfb), set IDLEHERO_TEST_SKIP_CLOUD=1 or
# IDLEHERO_TEST_SKIP_WINDOW=1; their tests are then skipped and said to be.
# Ports of the local services: IDLEHERO_DYNAMO_PORT and IDLEHERO_WEB_PORT (see scripts/services.sh).
set -euo pipefail
cd "$(dirname "$0")/.."

skip_cloud="${IDLEHERO_TEST_SKIP_CLOUD:-0}"
skip_window="${IDLEHERO_TEST_SKIP_WINDOW:-0}"
fail() { echo "test: $*" >&2; exit 1; }

dotnet build IdleHero.sln -c Release -warnaserror

# Only the services this run started are stopped at the end; ones already running stay as they were.
started=""
cleanup() {
  if [ -n "$started" ]; then
    # shellcheck disable=SC2086 # a list of service names
    bash scripts/services.sh stop $started || true
  fi
}
trap cleanup EXIT

if [ "$skip_cloud" = 1 ]; then
  echo "test: IDLEHERO_TEST_SKIP_CLOUD=1: the cloud tests are skipped"
  unset IDLEHERO_DYNAMO_URL
else
  command -v node >/dev/null 2>&1 \
    || fail "Node.js is not installed, so the local table server cannot start; install nodejs and npm, or set IDLEHERO_TEST_SKIP_CLOUD=1"
  # The services script prints the environment the cloud tests read (KEY=VALUE lines).
  env_lines=$(bash scripts/services.sh start) \
    || fail "the local table server could not be started (messages above); fix that, or set IDLEHERO_TEST_SKIP_CLOUD=1"
  while IFS= read -r line; do
    case "$line" in
      IDLEHERO_SERVICES_STARTED=*) started="${line#IDLEHERO_SERVICES_STARTED=}" ;;
      IDLEHERO_*=*) export "${line?}" ;;
    esac
  done <<< "$env_lines"
fi

if [ "$skip_window" = 1 ]; then
  echo "test: IDLEHERO_TEST_SKIP_WINDOW=1: the windowed smoke test is skipped"
  unset IDLEHERO_SMOKE_PNG IDLEHERO_SMOKE_PLAY_PNG
else
  command -v xvfb-run >/dev/null 2>&1 \
    || fail "xvfb-run is not installed, so no virtual display can start; install xvfb and xauth, or set IDLEHERO_TEST_SKIP_WINDOW=1"
  bash scripts/smoke.sh \
    || fail "the windowed smoke test failed or its virtual display could not start (messages above); fix that, or set IDLEHERO_TEST_SKIP_WINDOW=1"
  export IDLEHERO_SMOKE_PNG="$PWD/out/smoke.png"
  export IDLEHERO_SMOKE_LOBBY_PNG="$PWD/out/smoke-lobby.png"
  export IDLEHERO_SMOKE_PLAY_PNG="$PWD/out/smoke-play.png"
fi

log="$(mktemp)"
status=0
dotnet test IdleHero.sln -c Release --no-build 2>&1 | tee "$log" || status=$?
skipped=$(grep -Eo 'Skipped: +[0-9]+' "$log" | awk '{ n += $2 } END { print n + 0 }')
rm -f "$log"
[ "$status" = 0 ] || exit "$status"
if [ "$skipped" -gt 0 ] && [ "$skip_cloud" != 1 ] && [ "$skip_window" != 1 ]; then
  fail "$skipped tests were skipped although nothing was opted out; a green run must not hide them"
fi
