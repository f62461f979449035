#!/usr/bin/env bash
# Throughput of the cloud server on this machine: the load tool's figures for SQLite with one instance
# (commits synced the default way, then with --sqlite-sync full),
# PostgreSQL with one and with two instances (rate limits off), and SQLite with the default rate limits on
# (each device from its own loopback address). PostgreSQL runs need VELLICRUST_TEST_POSTGRES (a database
# the runs may fill with devices); without it they are left out.
# Usage: bash tools/cloud-benchmark.sh [DEVICES] [SECONDS]
set -euo pipefail
cd "$(dirname "$0")/.."
devices=${1:-300}
seconds=${2:-20}
work=$(mktemp -d)
pids=()
stop_servers() {
  for pid in "${pids[@]}"; do
    kill "$pid" 2>/dev/null || true
    wait "$pid" 2>/dev/null || true
  done
  pids=()
}
trap 'stop_servers; rm -rf "$work"' EXIT

dotnet build src/Vellicrust.CloudServer -c Release --nologo -v q >/dev/null
dotnet build tools/LoadTool -c Release --nologo -v q >/dev/null
server=$(ls src/Vellicrust.CloudServer/bin/Release/*/Vellicrust.CloudServer.dll)
load=$(ls tools/LoadTool/bin/Release/*/LoadTool.dll)

# run NAME INSTANCES LOAD-OPTIONS -- SERVER-OPTIONS...
run() {
  local name=$1 instances=$2 load_options=$3
  shift 4
  local urls=() port
  for i in $(seq 1 "$instances"); do
    port=$((21000 + RANDOM % 30000))
    dotnet "$server" --urls "http://127.0.0.1:$port" "$@" >"$work/$name-$i.log" 2>&1 &
    pids+=("$!")
    urls+=("http://127.0.0.1:$port")
  done
  echo "== $name"
  # shellcheck disable=SC2086
  dotnet "$load" --devices "$devices" --seconds "$seconds" --wait-ready 60 $load_options "${urls[@]}" || true
  stop_servers
}

no_limits=(--check-limit 0 --save-limit 0)
run sqlite-1 1 "" -- --data-dir "$work/sqlite" "${no_limits[@]}"
run sqlite-1-full-sync 1 "" -- --data-dir "$work/sqlite-full" --sqlite-sync full "${no_limits[@]}"
if [ -n "${VELLICRUST_TEST_POSTGRES:-}" ]; then
  run postgres-1 1 "" -- --postgres "$VELLICRUST_TEST_POSTGRES" "${no_limits[@]}"
  run postgres-2 2 "" -- --postgres "$VELLICRUST_TEST_POSTGRES" "${no_limits[@]}"
else
  echo "== PostgreSQL runs left out: VELLICRUST_TEST_POSTGRES is not set"
fi
run sqlite-1-limited 1 "--spread-sources" -- --data-dir "$work/sqlite-limited"
