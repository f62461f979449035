# Sourced by .ci/run before the tests: installs PostgreSQL, starts a throw-away cluster of its own on a
# free loopback port, runs the load tool against two server instances sharing that one database while the
# cluster has PostgreSQL's default connection limit, then restarts it with room for the tests and exports
# its connection string as VELLICRUST_TEST_POSTGRES for the cloud server's tests. The cluster and its
# folder are removed when the sourcing shell exits, whatever the outcome.
# Standalone use (keeps the cluster until Enter is pressed): bash tools/postgres-ci.sh --hold

pg_ci_root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
pg_ci_server_pids=""
pg_ci_dir=""

pg_ci_stop() {
  local pid
  for pid in ${pg_ci_server_pids:-}; do
    kill "$pid" 2>/dev/null || true
    wait "$pid" 2>/dev/null || true
  done
  pg_ci_server_pids=""
  if [ -n "${pg_ci_dir:-}" ] && [ -d "$pg_ci_dir" ]; then
    if [ -f "$pg_ci_dir/data/postmaster.pid" ]; then
      runuser -u "$pg_ci_user" -- "$pg_ci_bin/pg_ctl" -D "$pg_ci_dir/data" -m immediate -w stop >/dev/null 2>&1 || true
    fi
    rm -rf "$pg_ci_dir"
  fi
  pg_ci_dir=""
}

pg_ci_install() {
  if ! ls /usr/lib/postgresql/*/bin/initdb >/dev/null 2>&1; then
    apt-get install -y -qq postgresql >/dev/null || return 1
  fi
  pg_ci_bin=$(ls -d /usr/lib/postgresql/*/bin | sort -V | tail -n 1)
  pg_ci_user=postgres
  id -u "$pg_ci_user" >/dev/null 2>&1 || useradd --system --no-create-home "$pg_ci_user"
}

# A port on 127.0.0.1 that nothing listens on.
pg_ci_free_port() {
  local port
  for _ in $(seq 1 50); do
    port=$((20000 + RANDOM % 40000))
    if ! (exec 3<>"/dev/tcp/127.0.0.1/$port") 2>/dev/null; then
      echo "$port"
      return 0
    fi
  done
  return 1
}

# pg_ctl start or restart with the cluster's address, and further server settings.
pg_ci_run() {
  runuser -u "$pg_ci_user" -- "$pg_ci_bin/pg_ctl" -D "$pg_ci_dir/data" -l "$pg_ci_dir/server.log" -w -t 120 \
    -o "-c listen_addresses=127.0.0.1 -p $pg_ci_port -k $pg_ci_dir $2" "$1" >/dev/null \
    || { cat "$pg_ci_dir/server.log" >&2; return 1; }
}

pg_ci_start() {
  pg_ci_dir=$(mktemp -d /tmp/vellicrust-pg.XXXXXX) || return 1
  chmod 0755 "$pg_ci_dir"
  local password
  password=$(head -c 18 /dev/urandom | base64 | tr -d '/+=')
  printf '%s\n' "$password" > "$pg_ci_dir/password"
  chown -R "$pg_ci_user" "$pg_ci_dir"
  chmod 0600 "$pg_ci_dir/password"
  runuser -u "$pg_ci_user" -- "$pg_ci_bin/initdb" -D "$pg_ci_dir/data" -U postgres -A scram-sha-256 \
    --pwfile="$pg_ci_dir/password" -E UTF8 --no-instructions >/dev/null || return 1
  pg_ci_port=$(pg_ci_free_port) || return 1
  pg_ci_run start "" || return 1
  export VELLICRUST_TEST_POSTGRES="Host=127.0.0.1;Port=$pg_ci_port;Username=postgres;Password=$password;Database=postgres"
  echo "postgres-ci: cluster on 127.0.0.1:$pg_ci_port ($("$pg_ci_bin/postgres" --version))"
}

# Two server instances on one database with PostgreSQL's default limit of 100 connections, 150 devices
# saving through both at once: every device must read back exactly its own newest copy, and no request
# may fail (each instance's default pool of 40 leaves the database room).
pg_ci_load_check() {
  # The password from its 0600 file, as a deployment gives it, not on the command line.
  local load_db="Host=127.0.0.1;Port=$pg_ci_port;Username=postgres;Database=postgres"
  dotnet build "$pg_ci_root/src/Vellicrust.CloudServer" -c Release --nologo -v q >/dev/null || return 1
  dotnet build "$pg_ci_root/tools/LoadTool" -c Release --nologo -v q >/dev/null || return 1
  local server_dll
  server_dll=$(ls "$pg_ci_root"/src/Vellicrust.CloudServer/bin/Release/*/Vellicrust.CloudServer.dll) || return 1
  local urls="" port
  for _ in 1 2; do
    port=$(pg_ci_free_port) || return 1
    dotnet "$server_dll" --urls "http://127.0.0.1:$port" --postgres "$load_db" --postgres-password-file "$pg_ci_dir/password" \
      --check-limit 0 --save-limit 0 >"$pg_ci_dir/server-$port.log" 2>&1 &
    pg_ci_server_pids="$pg_ci_server_pids $!"
    urls="$urls http://127.0.0.1:$port"
  done
  local status=0
  dotnet run --project "$pg_ci_root/tools/LoadTool" -c Release --no-build -- \
    --devices 150 --seconds 10 --wait-ready 90 $urls || status=$?
  for pid in $pg_ci_server_pids; do
    kill "$pid" 2>/dev/null || true
    wait "$pid" 2>/dev/null || true
  done
  pg_ci_server_pids=""
  if [ "$status" -ne 0 ]; then
    echo "postgres-ci: the load check against two instances failed; server logs follow" >&2
    tail -n 20 "$pg_ci_dir"/server-*.log >&2 || true
    return "$status"
  fi
}

pg_ci_install || { echo "postgres-ci: cannot install PostgreSQL" >&2; exit 1; }
trap pg_ci_stop EXIT
pg_ci_start || { echo "postgres-ci: the cluster did not start" >&2; exit 1; }
pg_ci_load_check || exit 1
# The tests start many servers at once, each with a pool of its own.
pg_ci_run restart "-c max_connections=400" || { echo "postgres-ci: the cluster did not restart" >&2; exit 1; }

if [ "${1:-}" = "--hold" ]; then
  echo "export VELLICRUST_TEST_POSTGRES='$VELLICRUST_TEST_POSTGRES'"
  read -r _
fi
