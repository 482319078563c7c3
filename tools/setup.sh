#!/usr/bin/env bash
# Installs what the program and its tests need on a fresh Debian machine: a virtual display for the
# window tests, input tools, the fonts, the desktop's link opener (xdg-open, for the privacy pages and
# the more-apps links), and the NuGet packages.
set -euo pipefail
cd "$(dirname "$0")/.."

packages=(xvfb xauth xdotool xdg-utils fonts-dejavu-core fonts-quicksand fonts-droid-fallback fonts-noto-core fonts-nanum libgl1 libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6 libasound2)
missing=()
for p in "${packages[@]}"; do
  dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
done
if [ ${#missing[@]} -gt 0 ]; then
  echo "Installing: ${missing[*]}"
  sudo_cmd=""
  [ "$(id -u)" -ne 0 ] && sudo_cmd="sudo"
  $sudo_cmd apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $sudo_cmd apt-get install -y -qq "${missing[@]}" >/dev/null
fi

if ! command -v dotnet >/dev/null 2>&1; then
  echo "The .NET 10 SDK is needed (https://dotnet.microsoft.com/download)." >&2
  exit 1
fi
dotnet restore Ovoleta.slnx --nologo -v quiet
