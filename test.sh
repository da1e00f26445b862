#!/usr/bin/env bash
# Runs every test on a fresh machine: installs the virtual display, Mesa GL and fonts the window tests need
# when they are missing (Debian/Ubuntu), builds everything (benchmarks included), then runs the tests.
set -euo pipefail
cd "$(dirname "$0")"

packages=(xvfb xauth xdotool libgl1-mesa-dri fonts-dejavu-core)
missing=()
for p in "${packages[@]}"; do
  dpkg -s "$p" >/dev/null 2>&1 || missing+=("$p")
done
if [ ${#missing[@]} -gt 0 ]; then
  sudo=""
  [ "$(id -u)" -ne 0 ] && sudo="sudo"
  export DEBIAN_FRONTEND=noninteractive
  $sudo apt-get install -y "${missing[@]}" || { $sudo apt-get update && $sudo apt-get install -y "${missing[@]}"; }
fi

dotnet build Tarvok.sln -c Release
exec xvfb-run -a -s "-screen 0 1280x1024x24 -noreset" dotnet test Tarvok.sln -c Release --no-build "$@"
