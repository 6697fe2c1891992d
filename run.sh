#!/usr/bin/env bash
# Builds and starts the sample game. The options go to the game; see --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/system-packages.sh"

game=(dotnet "$root/artifacts/bin/Norvane.Sample/release/Norvane.Sample.dll")
if [[ $OSTYPE == linux* && -z ${DISPLAY:-} ]]; then
  require_packages "${window_packages[@]}" "${virtual_screen_packages[@]}"
  echo "There is no display, so the game plays on a virtual screen." >&2
  game=(xvfb-run --auto-servernum --server-args="-screen 0 1280x720x24"
    "${game[@]}" --frames 240 --screenshot "$root/artifacts/screenshot.png")
elif [[ $OSTYPE == linux* ]]; then
  require_packages "${window_packages[@]}"
fi

dotnet build "$root/sample" --configuration Release --verbosity quiet --nologo
exec "${game[@]}" "$@"
