# Shared by ./run, ./test and ./workbench: builds quietly, and installs what a Debian-like system lacks.

need_packages() {
  command -v apt-get >/dev/null || return 0
  local missing=() package as_root=()
  for package in "$@"; do
    dpkg-query --show --showformat '${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0
  [ "$(id -u)" -eq 0 ] || as_root=(sudo)
  echo "Installing ${missing[*]}" >&2
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
}

need_runtime() {
  command -v dotnet >/dev/null || { echo "Mibble is built with the .NET 10 SDK, which is not installed." >&2; exit 1; }
  need_packages libfontconfig1 libgl1 libegl1 libgl1-mesa-dri
  # The file picker of the photo studio's album, where the desktop has no portal that shows one.
  need_packages zenity
}

# A virtual screen with a pointer to drive, a Wayland compositor to run in it, fonts for all six languages, colour emoji
# and the scripts of names in other languages, a tracer that can stop the game mid-call, and Wine's 64-bit loader to
# play the Windows build.
need_test_tools() {
  need_packages xvfb xauth xdotool x11-apps x11-utils x11-xserver-utils openbox fonts-dejavu-core fonts-noto-cjk strace weston \
    fonts-noto-color-emoji fonts-noto-core wine wine64
}

# Builds a project unless no source has changed since, and shows the output only when the build fails.
# The projects form a chain, so further build processes would cost more to start than they save.
build() {
  local root stamp output
  root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
  stamp=$root/artifacts/built/$(basename "$1")
  if [ -e "$stamp" ] && [ -d "$root/artifacts/content" ] &&
    [ -z "$(find "$root"/{src,tools,content,tests} "$root"/*.props -newer "$stamp" -print -quit)" ]; then
    return 0
  fi
  mkdir -p "$(dirname "$stamp")"
  touch "$stamp.started"
  output=$(dotnet build "$1" --configuration Release --verbosity quiet --nologo -maxCpuCount:1 2>&1) ||
    { sort -u <<<"$output" >&2; exit 1; }
  mv "$stamp.started" "$stamp"
}
