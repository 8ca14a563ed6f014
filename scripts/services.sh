#!/usr/bin/env bash
# Local stand-ins for the online services, on loopback only:
#   a DynamoDB-compatible table server (dynalite) with its data folder, and
#   a small web responder for the UTC time (/utc) and the in-EU lookup (/in_eu).
# Usage: scripts/services.sh start | stop [dynalite] [web]
# Settings (environment): IDLEHERO_SERVICES_DIR (pid files, logs, data; default scripts/.run),
#   IDLEHERO_DYNAMO_PORT (47100), IDLEHERO_WEB_PORT (47101), IDLEHERO_MIN_VERSION (seeded version row),
#   IDLEHERO_IN_EU (the in-EU answer, default false).
# "start" prints the endpoints as NAME=value lines for the caller to export, both under the names
# the tests read (IDLEHERO_DYNAMO_URL, ...) and as the game's own settings (IDLEHERO_Cloud__ServiceUrl,
# ...), and last IDLEHERO_SERVICES_STARTED: the services this call started, which are the ones the
# caller should stop ("stop" with no names stops both). A service of ours already running on its
# port is used as it is; a port held by any other program is an error, never used.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
run_dir="${IDLEHERO_SERVICES_DIR:-$here/.run}"
dynamo_port="${IDLEHERO_DYNAMO_PORT:-47100}"
web_port="${IDLEHERO_WEB_PORT:-47101}"
dynalite_cli="$here/node_modules/dynalite/cli.js"
web_js="$here/local-web.js"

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

port_open() {
  (exec 3<>"/dev/tcp/127.0.0.1/$1") 2>/dev/null
}

# True when process $1 holds the listening socket of loopback port $2 (read from /proc, no tools needed).
holds_port() {
  local pid="$1" hex inode
  hex="$(printf '%04X' "$2")"
  for inode in $(awk -v p=":$hex" '$4 == "0A" && substr($2, length($2) - 4) == p { print $10 }' /proc/net/tcp /proc/net/tcp6 2>/dev/null); do
    if ls -l "/proc/$pid/fd" 2>/dev/null | grep -q "socket:\[$inode\]"; then return 0; fi
  done
  return 1
}

started=()

# start_one NAME MARKER PORT VARIABLE COMMAND...
start_one() {
  local name="$1" marker="$2" port="$3" variable="$4" pid
  shift 4
  if pid="$(running_pid "$name" "$marker")"; then
    if holds_port "$pid" "$port"; then return 0; fi
    echo "services: our $name (pid $pid) runs on another port than $port; stop it first (scripts/services.sh stop $name)" >&2
    return 1
  fi
  if port_open "$port"; then
    echo "services: port $port is held by another program, not by our $name; free it or choose another port with $variable" >&2
    return 1
  fi
  nohup "$@" >"$run_dir/$name.log" 2>&1 </dev/null &
  pid=$!
  echo "$pid" >"$run_dir/$name.pid"
  started+=("$name")
  for _ in $(seq 1 100); do
    if holds_port "$pid" "$port"; then return 0; fi
    if ! kill -0 "$pid" 2>/dev/null; then break; fi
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
  # Whatever this call started is stopped again when a later step fails, so nothing is left behind.
  if ! start_one dynalite "$dynalite_cli" "$dynamo_port" IDLEHERO_DYNAMO_PORT \
      node "$dynalite_cli" --host 127.0.0.1 --port "$dynamo_port" --path "$run_dir/data" \
      --createTableMs 0 --deleteTableMs 0 --updateTableMs 0 \
    || ! start_one web "$web_js" "$web_port" IDLEHERO_WEB_PORT node "$web_js" "$web_port" \
    || ! node "$here/setup-tables.js" "http://127.0.0.1:$dynamo_port" >>"$run_dir/setup.log" 2>&1; then
    if [[ ${#started[@]} -gt 0 ]]; then stop "${started[@]}"; fi
    echo "services: start failed; see the logs in $run_dir" >&2
    return 1
  fi
  echo "IDLEHERO_DYNAMO_URL=http://127.0.0.1:$dynamo_port"
  echo "IDLEHERO_TIME_URL=http://127.0.0.1:$web_port/utc"
  echo "IDLEHERO_IN_EU_URL=http://127.0.0.1:$web_port/in_eu"
  echo "IDLEHERO_Cloud__ServiceUrl=http://127.0.0.1:$dynamo_port"
  echo "IDLEHERO_Links__TimeUrl=http://127.0.0.1:$web_port/utc"
  echo "IDLEHERO_Links__InEuUrl=http://127.0.0.1:$web_port/in_eu"
  echo "IDLEHERO_SERVICES_STARTED=${started[*]}"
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
  local names=("$@") name
  if [[ ${#names[@]} -eq 0 ]]; then names=(web dynalite); fi
  for name in "${names[@]}"; do
    case "$name" in
      web) stop_one web "$web_js" ;;
      dynalite) stop_one dynalite "$dynalite_cli" ;;
      *) echo "services: no service named '$name'" >&2; return 2 ;;
    esac
  done
}

case "${1:-}" in
  start) start ;;
  stop) shift; stop "$@" ;;
  *) echo "usage: $0 start | stop [dynalite] [web]" >&2; exit 2 ;;
esac
