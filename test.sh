#!/usr/bin/env bash
# Installs what is missing, builds everything and runs every test headless.
set -euo pipefail
cd "$(dirname "$0")"
source tools/scripts/ensure-deps.sh
arpg_ensure_deps
arpg_ensure_native_toolchain

dotnet build Game.slnx -c Release -nologo -clp:ErrorsOnly
# The generated table classes and the generated tables must match their sources (data/schema, tools/ContentGen).
dotnet run --project tools/TableGen -c Release --no-build -- --check
dotnet run --project tools/ContentGen -c Release --no-build -- --check
# Tests that draw open a real window on a virtual screen. The two test assemblies run one after the
# other, so their windows never share the software renderer at once. A test that hangs is stopped with a
# dump after five minutes, so a stuck run fails quickly and says where.
# The software renderer on a virtual screen now and then refuses a window under heavy load: failed tests
# are run once more on their own (a whole assembly again when its run broke off), and only a second
# failure fails the run. Every rerun is announced.
results=$(mktemp -d)
trap 'rm -rf "$results"' EXIT
run_tests() {
  local project=$1 trx=$2
  shift 2
  xvfb-run -a -s "-screen 0 1280x720x24" \
    dotnet test "$project" -c Release --no-build -nologo --blame-hang-timeout 5m \
    --logger "console;verbosity=minimal" --logger "trx;LogFileName=$trx" "$@"
}
for project in tests/Engine.Tests tests/Game.Tests; do
  trx="$results/$(basename "$project").trx"
  if run_tests "$project" "$trx" "$@"; then
    continue
  fi
  failed=$(grep -o '<UnitTestResult [^>]*outcome="Failed"[^>]*>' "$trx" 2>/dev/null \
    | sed -n 's/.*testName="\([^"(]*\).*/\1/p' | sort -u || true)
  count=$(printf '%s' "$failed" | grep -c . || true)
  if [ "$count" -gt 0 ] && [ "$count" -le 10 ]; then
    echo "RERUN: $count failed test(s) of $project, once more on their own:" >&2
    printf '  %s\n' $failed >&2
    filter=$(printf '%s\n' $failed | sed 's/^/FullyQualifiedName=/' | paste -sd'|' -)
    run_tests "$project" "$results/rerun.trx" --filter "$filter"
  else
    echo "RERUN: the run of $project broke off or failed widely; running it once more" >&2
    run_tests "$project" "$results/rerun.trx" "$@"
  fi
done

# The native build (run.sh's) runs the same code without a JIT, where reflection that works under the JIT can
# fail: the save fuzzer, the screens and a floor are run in it too.
if arpg_have_native_toolchain; then
  native="$results/native"
  dotnet publish tools/SaveFuzz/SaveFuzz.csproj -c Release -r linux-x64 -p:ArpgPublish=aot -o "$native/savefuzz" -nologo -clp:ErrorsOnly
  "$native/savefuzz/SaveFuzz" --cases 300
  dotnet publish tools/GameVisit/GameVisit.csproj -c Release -r linux-x64 -p:ArpgPublish=aot -o "$native/gamevisit" -nologo -clp:ErrorsOnly
  # With OpenAL's silent output the sound device opens and plays as on a player's machine.
  ALSOFT_DRIVERS=null xvfb-run -a -s "-screen 0 1280x720x24" "$native/gamevisit/GameVisit" --runs 0 --frames 60 --floor 1 --seconds 5 --sound
else
  echo "SKIP: no C compiler here, so no native build to test (run.sh builds the game ready-to-run)." >&2
fi
