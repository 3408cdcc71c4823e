#!/usr/bin/env bash
# Installs what is missing, builds the game and opens its window.
set -euo pipefail
cd "$(dirname "$0")"
source tools/scripts/ensure-deps.sh
arpg_ensure_deps

# Published ready-to-run: the code is compiled ahead, so start-up does not wait for the JIT.
dotnet publish src/Game.Desktop/Game.Desktop.csproj -c Release -r linux-x64 --self-contained false \
  -o src/Game.Desktop/bin/Release/ready -nologo -clp:ErrorsOnly
exe=src/Game.Desktop/bin/Release/ready/ARPG.dll
if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then
  echo "No display found; the game runs on a virtual screen (xvfb)." >&2
  exec xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$exe" "$@"
fi
exec dotnet "$exe" "$@"
