#!/bin/sh
# Installs what the content builder needs: Debian's speech, sound (ffmpeg measures loudness), SVG and font packages, and the
# emoji pictures from npm (into emoji/node_modules, which is not committed). Run as root or with sudo.
set -eu
here=$(cd "$(dirname "$0")" && pwd)

SUDO=""
if [ "$(id -u)" != 0 ]; then SUDO=sudo; fi

$SUDO apt-get update -qq
DEBIAN_FRONTEND=noninteractive $SUDO apt-get -o DPkg::Lock::Timeout=900 install -y -qq \
  espeak-ng flite sox libsox-fmt-all vorbis-tools ffmpeg librsvg2-bin \
  fonts-comfortaa fonts-sil-andika fonts-paratype fonts-open-sans fonts-roboto-unhinted fonts-dejavu-core

# Debian's npm clashes with a Node.js installed another way; take it only when there is none.
if ! command -v npm >/dev/null 2>&1; then
  DEBIAN_FRONTEND=noninteractive $SUDO apt-get install -y -qq nodejs npm
fi

# The exact emoji package version is pinned in emoji/package-lock.json.
cd "$here/emoji"
npm ci --no-audit --no-fund
