#!/usr/bin/env bash
# Installs the system packages the game and its tests need, when they are missing.
# Sourced by run.sh and test.sh.
# "a|b": either package will do (newer releases renamed the sound library).
ARPG_APT_PACKAGES=(xvfb xauth libgl1-mesa-dri libglx-mesa0 libegl1 libegl-mesa0 "libasound2|libasound2t64" libxtst6 fonts-noto-cjk fonts-dejavu-core)

arpg_installed() {
  dpkg-query -W -f='${Status}' "$1" 2>/dev/null | grep -q "install ok installed"
}

# Of "a|b", the first that the package lists can install (a renamed package's old name is only virtual there).
arpg_pick() {
  local alt alts
  IFS='|' read -ra alts <<< "$1"
  for alt in "${alts[@]}"; do
    if apt-cache show "$alt" 2>/dev/null | grep -q '^Filename:'; then
      echo "$alt"
      return
    fi
  done
  echo "${alts[0]}"
}

arpg_missing_packages() {
  local p alt alts found missing=()
  for p in "${ARPG_APT_PACKAGES[@]}"; do
    IFS='|' read -ra alts <<< "$p"
    found=
    for alt in "${alts[@]}"; do
      arpg_installed "$alt" && found=1 && break
    done
    [ -n "$found" ] || missing+=("$(arpg_pick "$p")")
  done
  echo "${missing[@]:-}"
}

arpg_ensure_deps() {
  if ! command -v dotnet >/dev/null 2>&1; then
    echo "The .NET 10 SDK is needed: https://dotnet.microsoft.com/download (dotnet must be on PATH)." >&2
    return 1
  fi
  command -v dpkg-query >/dev/null 2>&1 || return 0 # not a Debian system: trust what is there
  local missing
  missing=$(arpg_missing_packages)
  [ -z "$missing" ] && return 0
  if [ "$(id -u)" -eq 0 ]; then
    export DEBIAN_FRONTEND=noninteractive
    # Fresh lists first, so that the names picked are the ones this release installs.
    apt-get update -qq || return 1
    missing=$(arpg_missing_packages)
    echo "Installing: $missing"
    apt-get install -y -qq --no-install-recommends $missing >/dev/null
  else
    echo "These packages are missing. Install them with:" >&2
    echo "  sudo apt-get install -y $missing" >&2
    return 1
  fi
}

# A C compiler and linker, which the native build (run.sh's) links with. Installed when it can be; without
# one, run.sh builds the game ready-to-run instead, so its absence stops nothing.
arpg_have_native_toolchain() {
  command -v gcc >/dev/null 2>&1 || command -v clang >/dev/null 2>&1
}

arpg_ensure_native_toolchain() {
  arpg_have_native_toolchain && return 0
  command -v apt-get >/dev/null 2>&1 && [ "$(id -u)" -eq 0 ] || return 0
  echo "Installing a C compiler for the native build: gcc libc6-dev"
  export DEBIAN_FRONTEND=noninteractive
  { apt-get install -y -qq --no-install-recommends gcc libc6-dev >/dev/null 2>&1 \
    || { apt-get update -qq && apt-get install -y -qq --no-install-recommends gcc libc6-dev >/dev/null; }; } \
    || echo "No C compiler could be installed; the game is built ready-to-run." >&2
  return 0
}
