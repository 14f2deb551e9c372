#!/usr/bin/env bash
# Builds and starts the game. ./play.sh --help lists the options.
set -euo pipefail
root="$(cd "$(dirname "$0")" && pwd)"
source "$root/scripts/setup.sh"

need_dotnet
# Another driver or other fonts may do just as well, so the game is tried either way.
need_packages "${GAME_PACKAGES[@]}" || true

project="$root/src/Thranvale.Desktop"
[[ -d "$project/bin/Release" ]] || echo "Building Thranvale for the first time..." >&2
if ! output="$(dotnet build "$project" -c Release -v quiet 2>&1)"; then
  echo "$output" >&2
  exit 1
fi
exec dotnet "$project/bin/Release/net10.0/Thranvale.Desktop.dll" "$@"
