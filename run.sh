#!/usr/bin/env bash
# Installs what is missing, builds the game and opens its window.
set -euo pipefail
cd "$(dirname "$0")"
source tools/scripts/ensure-deps.sh
arpg_ensure_deps
arpg_ensure_native_toolchain

# Compiled ahead of time to native code: no JIT at start-up or in play, and less memory. Where that cannot be
# built (no C compiler or linker), published ready-to-run instead, which still spares start-up most of the JIT.
bin=src/Game.Desktop/bin/Release
if dotnet publish src/Game.Desktop/Game.Desktop.csproj -c Release -r linux-x64 -p:ArpgPublish=aot \
    -o "$bin/native" -nologo -clp:ErrorsOnly; then
  game=("$bin/native/ARPG")
else
  echo "The native build failed (see above); building the ready-to-run one instead." >&2
  dotnet publish src/Game.Desktop/Game.Desktop.csproj -c Release -r linux-x64 --self-contained false \
    -o "$bin/ready" -nologo -clp:ErrorsOnly
  game=(dotnet "$bin/ready/ARPG.dll")
fi
if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then
  echo "No display found; the game runs on a virtual screen (xvfb)." >&2
  exec xvfb-run -a -s "-screen 0 1280x720x24" "${game[@]}" "$@"
fi
exec "${game[@]}" "$@"
