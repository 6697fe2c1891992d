#!/usr/bin/env bash
# Builds everything and runs every test. The window tests start a virtual screen of their own.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/system-packages.sh

require_packages "${window_packages[@]}" "${virtual_screen_packages[@]}" openbox xdotool gzip openssl tzdata unzip zip
dotnet build Norvane.slnx --configuration Release --disable-build-servers
dotnet test Norvane.slnx --configuration Release --no-build "$@"
