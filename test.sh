#!/usr/bin/env bash
# Installs what is missing, builds everything and runs every test headless.
set -euo pipefail
cd "$(dirname "$0")"
source tools/scripts/ensure-deps.sh
arpg_ensure_deps

dotnet build Game.slnx -c Release -nologo -clp:ErrorsOnly
# The generated table classes and the generated tables must match their sources (data/schema, tools/ContentGen).
dotnet run --project tools/TableGen -c Release --no-build -- --check
dotnet run --project tools/ContentGen -c Release --no-build -- --check
# Tests that draw open a real window on a virtual screen. The two test assemblies run one after the
# other, so their windows never share the software renderer at once. A test that hangs is stopped with a
# dump after five minutes, so a stuck run fails quickly and says where.
for project in tests/Engine.Tests tests/Game.Tests; do
  xvfb-run -a -s "-screen 0 1280x720x24" \
    dotnet test "$project" -c Release --no-build -nologo --blame-hang-timeout 5m \
    --logger "console;verbosity=minimal" "$@"
done
