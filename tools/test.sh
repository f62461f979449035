#!/usr/bin/env bash
# Runs every test of the solution (restores packages first).
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet test Vellicrust.slnx -c Release --nologo -v q "$@"
