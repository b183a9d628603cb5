#!/usr/bin/env bash
# Runs every test. Extra arguments go to `dotnet test`.
# The window tests play the real game on a virtual screen, which this script installs where it may.
set -euo pipefail
cd "$(dirname "$0")"

has_command() { command -v "$1" >/dev/null; }
has_file() { [ -n "$(find /usr/lib /usr/lib64 -maxdepth 3 -name "$1" -print -quit 2>/dev/null)" ]; }

missing_packages() {
  has_command Xvfb || echo xvfb
  has_command xdotool || echo xdotool
  has_file libGL.so.1 || echo libgl1
  has_file libGLX_mesa.so.0 || echo libglx-mesa0
  has_file swrast_dri.so || has_file 'libgallium*.so' || echo libgl1-mesa-dri
}

install_packages() {
  local as_root=()
  has_command apt-get || return 1
  if [ "$(id -u)" != 0 ]; then
    has_command sudo && sudo -n true 2>/dev/null || return 1
    as_root=(sudo -n)
  fi
  echo "Installing for the window tests: $*"
  "${as_root[@]}" apt-get update -qq || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "$@" >/dev/null
}

if [ "$(uname)" = Linux ]; then
  mapfile -t missing < <(missing_packages)
  if [ ${#missing[@]} -gt 0 ] && ! install_packages "${missing[@]}"; then
    echo "The window tests need a virtual screen, software OpenGL and xdotool." >&2
    echo "On Debian or Ubuntu: sudo apt-get install ${missing[*]}" >&2
    exit 1
  fi
  dotnet test -c Release "$@"
else
  echo "The window tests need Linux's virtual screen and are left out."
  dotnet test -c Release --filter 'FullyQualifiedName!~PilferLane.Desktop.Tests' "$@"
fi
