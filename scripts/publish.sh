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

# The size a player downloads; CI fails a package over it.
max_archive_bytes=$((25 * 1024 * 1024))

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
  # Linux and macOS get one executable; Windows a folder with the executable beside its
  # libraries, since a single-file program does not start under Wine. The native library
  # stays beside the executable either way: bundling it would unpack it into the player's home
  # folder on the first start.
  single=true
  [[ "$rid" == win-* ]] && single=false
  build="$dir"
  [[ "$rid" == osx-* ]] && build="$(mktemp -d)"
  dotnet publish src/Desktop -c Release -r "$rid" --self-contained true \
    -p:PublishSingleFile=$single -p:PublishReadyToRun=true -p:PublishTrimmed=true -p:DebugType=embedded \
    -nologo -v quiet -o "$build"
  case "$rid" in
    win-*) ;;
    linux-*)
      mv "$dir/Velto" "$dir/velto"; chmod +x "$dir/velto"
      mkdir -p "$dir/icons"
      cp packaging/icons/velto.svg packaging/icons/velto-*.png "$dir/icons/"
      cp packaging/linux/velto.desktop packaging/linux/install-desktop-entry.sh "$dir/"
      chmod +x "$dir/install-desktop-entry.sh" ;;
    osx-*)
      # Velto.app: the executable and raylib's library in MacOS, the data and icon in Resources.
      app="$dir/Velto.app/Contents"
      mkdir -p "$app/MacOS" "$app/Resources"
      mv "$build/Velto" "$app/MacOS/velto"; chmod +x "$app/MacOS/velto"
      mv "$build/data" "$app/Resources/data"
      mv "$build"/*.dylib "$app/MacOS/"
      cp packaging/icons/velto.icns "$app/Resources/velto.icns"
      sed "s/@VERSION@/$version/g" packaging/macos/Info.plist > "$app/Info.plist"
      printf 'APPL????' > "$app/PkgInfo"
      rm -rf "$build" ;;
  esac
  cp LICENSE "$dir/LICENSE.txt"
  cp THIRD-PARTY-NOTICES.txt "$dir/THIRD-PARTY-NOTICES.txt"
  if [ "$archive" -eq 0 ]; then
    echo "   $dir ($(du -sh "$dir" | cut -f1))"
    continue
  fi
  if [[ "$rid" == win-* ]] && command -v zip >/dev/null 2>&1; then
    (cd "$out" && zip -qr -9 "$name.zip" "$name")
    file="$dir.zip"
  else
    tar -C "$out" -cf - "$name" | gzip -9 > "$dir.tar.gz"
    file="$dir.tar.gz"
  fi
  bytes=$(stat -c %s "$file")
  echo "   $dir ($(du -sh "$dir" | cut -f1)), $(basename "$file") $((bytes / 1024)) KB"
  if [ "$bytes" -gt "$max_archive_bytes" ]; then
    echo "publish: $(basename "$file") is $bytes bytes, over the $max_archive_bytes a download may be" >&2
    exit 1
  fi
done
