#!/usr/bin/env bash
# Installs the Debian packages that the game lacks, or says which to install when it may not.
# Usage: scripts/packages.sh play|test
set -euo pipefail

packages=(libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libfontconfig1)
case "${1:-}" in
  play) packages+=(xdg-utils) ;;
  test) packages+=(xvfb xdotool openbox wamerican chromium chromium-driver) ;;
  *) echo "Usage: $0 play|test" >&2; exit 2 ;;
esac

# Other systems bring their own graphics libraries.
command -v dpkg-query >/dev/null && command -v apt-get >/dev/null || exit 0

missing=()
for package in "${packages[@]}"; do
  [[ "$(dpkg-query --show --showformat='${db:Status-Abbrev}' "$package" 2>/dev/null)" == *?i\ * ]] || missing+=("$package")
done
((${#missing[@]})) || exit 0

as_root() {
  if ((EUID == 0)); then
    "$@"
  elif [[ -t 0 ]]; then
    sudo "$@"
  else
    sudo --non-interactive "$@" 2>/dev/null
  fi
}

apt_get() { as_root env DEBIAN_FRONTEND=noninteractive apt-get -qq -o DPkg::Lock::Timeout=300 "$@"; }

if ((EUID == 0)) || command -v sudo >/dev/null; then
  echo "Installing ${missing[*]}"
  apt_get update && apt_get install --yes --no-install-recommends "${missing[@]}" && exit 0
fi
echo "Tillbrook needs some packages. Install them as root with: apt-get install ${missing[*]}" >&2
exit 1
