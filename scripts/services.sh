#!/usr/bin/env bash
# Local stand-ins for the online services, on loopback only:
#   a DynamoDB-compatible table server (dynalite) with its data folder, and
#   a small web responder for the UTC time (/utc) and the in-EU lookup (/in_eu).
# Usage: scripts/services.sh start|stop
# Settings (environment): IDLEHERO_SERVICES_DIR (pid files, logs, data; default scripts/.run),
#   IDLEHERO_DYNAMO_PORT (47100), IDLEHERO_WEB_PORT (47101), IDLEHERO_MIN_VERSION (seeded version row),
#   IDLEHERO_IN_EU (the in-EU answer, default false).
# "start" prints the endpoints as NAME=value lines for the caller to export.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
run_dir="${IDLEHERO_SERVICES_DIR:-$here/.run}"
dynamo_port="${IDLEHERO_DYNAMO_PORT:-47100}"
web_port="${IDLEHERO_WEB_PORT:-47101}"

# A pid file counts only while its process is alive and still one of ours, so a reused pid is never signalled.
running_pid() {
  local pid_file="$run_dir/$1.pid" pid
  [[ -f "$pid_file" ]] || return 1
  pid="$(cat "$pid_file")"
  [[ "$pid" =~ ^[0-9]+$ ]] || return 1
  kill -0 "$pid" 2>/dev/null || return 1
  tr '\0' ' ' <"/proc/$pid/cmdline" 2>/dev/null | grep -q -- "$2" || return 1
  echo "$pid"
}

start_one() {
  local name="$1" marker="$2"
  shift 2
  if running_pid "$name" "$marker" >/dev/null; then return 0; fi
  nohup "$@" >"$run_dir/$name.log" 2>&1 </dev/null &
  echo $! >"$run_dir/$name.pid"
}

wait_for_port() {
  local port="$1" name="$2"
  for _ in $(seq 1 100); do
    if (exec 3<>"/dev/tcp/127.0.0.1/$port") 2>/dev/null; then return 0; fi
    sleep 0.1
  done
  echo "services: $name did not open port $port; see $run_dir/$name.log" >&2
  return 1
}

start() {
  if ! command -v node >/dev/null 2>&1; then
    echo "services: Node.js is not installed; the game runs with its online features failing" >&2
    return 3
  fi
  if [[ ! -d "$here/node_modules/dynalite" ]]; then
    (cd "$here" && npm ci --no-audit --no-fund --loglevel=error) >&2
  fi
  mkdir -p "$run_dir/data"
  start_one dynalite "$here/node_modules/dynalite/cli.js" \
    node "$here/node_modules/dynalite/cli.js" --host 127.0.0.1 --port "$dynamo_port" --path "$run_dir/data" \
    --createTableMs 0 --deleteTableMs 0 --updateTableMs 0
  start_one web "$here/local-web.js" node "$here/local-web.js" "$web_port"
  wait_for_port "$dynamo_port" dynalite
  wait_for_port "$web_port" web
  node "$here/setup-tables.js" "http://127.0.0.1:$dynamo_port" >>"$run_dir/setup.log"
  echo "IDLEHERO_DYNAMO_URL=http://127.0.0.1:$dynamo_port"
  echo "IDLEHERO_TIME_URL=http://127.0.0.1:$web_port/utc"
  echo "IDLEHERO_IN_EU_URL=http://127.0.0.1:$web_port/in_eu"
}

stop_one() {
  local name="$1" marker="$2" pid
  if pid="$(running_pid "$name" "$marker")"; then
    kill "$pid"
    for _ in $(seq 1 50); do kill -0 "$pid" 2>/dev/null || break; sleep 0.1; done
    if kill -0 "$pid" 2>/dev/null; then kill -9 "$pid"; fi
  fi
  rm -f "$run_dir/$name.pid"
}

stop() {
  stop_one web "$here/local-web.js"
  stop_one dynalite "$here/node_modules/dynalite/cli.js"
}

case "${1:-}" in
  start) start ;;
  stop) stop ;;
  *) echo "usage: $0 start|stop" >&2; exit 2 ;;
esac
