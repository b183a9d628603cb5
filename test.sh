#!/usr/bin/env bash
# Runs every test. Extra arguments go to `dotnet test`.
# The window tests play the real game on a virtual screen, which this script installs where it may. Where it may not,
# the other tests still run, unless CI is true: a build machine that lacks the screen must say so by failing.
set -euo pipefail
cd "$(dirname "$0")"

readonly window_tests='tests/PilferLane.Desktop.Tests'
readonly without_window_tests='FullyQualifiedName!~PilferLane.Desktop.Tests'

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

# Says what is missing and how to get it; the packages are Debian's and Ubuntu's names.
tell_how_to_install() {
  echo "The window tests in $window_tests need a virtual screen (Xvfb), software OpenGL (Mesa) and xdotool." >&2
  if has_command apt-get; then
    echo "To run them: sudo apt-get install $*, then ./test.sh again." >&2
  else
    echo "To run them: install those with your system's package manager (on Debian or Ubuntu: $*)," >&2
    echo "then ./test.sh again." >&2
  fi
}

# A filter of the caller's own is joined to the one that leaves the window tests out: dotnet test takes only one.
test_without_window() {
  local filter=$without_window_tests rest=()
  while [ $# -gt 0 ]; do
    case $1 in
      --filter) filter="(${2-})&$without_window_tests"; shift $(($# > 1 ? 2 : 1)) ;;
      --filter=*) filter="(${1#--filter=})&$without_window_tests"; shift ;;
      *) rest+=("$1"); shift ;;
    esac
  done
  # The odd expansion keeps an empty list from failing under set -u in the old bash of macOS.
  dotnet test -c Release --filter "$filter" ${rest[@]+"${rest[@]}"}
}

run_without_window_tests() {
  local status=0
  test_without_window "$@" || status=$?
  echo >&2
  echo "Left out: every test in $window_tests; all the others ran." >&2
  tell_how_to_install "${missing[@]}"
  return $status
}

if [ "$(uname)" != Linux ]; then
  echo "The window tests need Linux's virtual screen and are left out."
  test_without_window "$@"
  exit
fi

mapfile -t missing < <(missing_packages)
if [ ${#missing[@]} -eq 0 ] || install_packages "${missing[@]}"; then
  dotnet test -c Release "$@"
elif [ "${CI:-}" = true ]; then
  tell_how_to_install "${missing[@]}"
  echo "CI is true, so no test runs without them." >&2
  exit 1
else
  run_without_window_tests "$@"
fi
