#!/usr/bin/env bash
# Builds the packages a player downloads: self-contained (no .NET needed on the player's machine),
# trimmed to the code the game uses and compiled ahead of time (ReadyToRun) into one executable,
# with raylib's native library, the data folder and the licences beside it.
set -euo pipefail
cd "$(dirname "$0")/.."

usage() {
  cat <<'EOF_USAGE'
Usage: scripts/publish.sh [--no-archive] [RID ...]

Builds the player packages into artifacts/velto-VERSION-RID/ and archives each one
(velto-VERSION-RID.tar.gz; .zip for Windows when zip is installed).

  RID           linux-x64, win-x64, osx-arm64 (the default three), win-x86, osx-x64
  --no-archive  leave the folders only
  -h, --help    print this and exit

VELTO_ARTIFACTS chooses another output folder.
EOF_USAGE
}

archive=1
while [ $# -gt 0 ]; do
  case "$1" in
    -h|--help) usage; exit 0 ;;
    --no-archive) archive=0; shift ;;
    -*) echo "publish: unknown option '$1'" >&2; usage >&2; exit 2 ;;
    *) break ;;
  esac
done
rids=("$@")
[ ${#rids[@]} -eq 0 ] && rids=(linux-x64 win-x64 osx-arm64)
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props | head -n 1)
out="${VELTO_ARTIFACTS:-artifacts}"
mkdir -p "$out"

for rid in "${rids[@]}"; do
  # The platforms raylib's native library ships for.
  case "$rid" in
    linux-x64|win-x64|win-x86|osx-arm64|osx-x64) ;;
    *) echo "publish: raylib ships no native library for '$rid' (linux-x64, win-x64, win-x86, osx-arm64, osx-x64)" >&2; exit 2 ;;
  esac
  name="velto-$version-$rid"
  dir="$out/$name"
  rm -rf "$dir" "$dir.tar.gz" "$dir.zip"
  echo "== $name"
  # The native library stays beside the executable: bundling it would unpack it into the
  # player's home folder on the first start.
  dotnet publish src/Desktop -c Release -r "$rid" --self-contained true \
    -p:PublishSingleFile=true -p:PublishReadyToRun=true -p:PublishTrimmed=true -p:DebugType=embedded \
    -nologo -v quiet -o "$dir"
  case "$rid" in
    win-*) ;;
    *) mv "$dir/Velto" "$dir/velto"; chmod +x "$dir/velto" ;;
  esac
  mkdir -p "$dir/licenses"
  cp data/fonts/LICENSE-*.txt data/fonts/README.md "$dir/licenses/"
  if [ "$archive" -eq 0 ]; then
    :
  elif [[ "$rid" == win-* ]] && command -v zip >/dev/null 2>&1; then
    (cd "$out" && zip -qr "$name.zip" "$name")
  else
    tar -C "$out" -czf "$dir.tar.gz" "$name"
  fi
  echo "   $dir ($(du -sh "$dir" | cut -f1))"
done
