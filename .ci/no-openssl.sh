#!/usr/bin/env bash
# Plays a published linux-x64 package with libssl and libcrypto hidden (each file of theirs
# under a bind mount of /dev/null, in a mount namespace of this run only), as on a system that
# has no OpenSSL, and fails unless the game plays its frames and exits 0.
#   .ci/no-openssl.sh PACKAGE_DIR
set -euo pipefail
package="${1:?usage: .ci/no-openssl.sh PACKAGE_DIR}"
exe="$package/velto"
[ -x "$exe" ] || { echo "no-openssl: no executable 'velto' in $package" >&2; exit 1; }
if [ "$(id -u)" -ne 0 ] || ! unshare --mount true 2>/dev/null; then
  echo "no-openssl: needs root and unshare --mount to hide the libraries" >&2
  exit 1
fi

mapfile -t libs < <(find /lib /lib64 /usr/lib /usr/lib64 /usr/local/lib -xdev \
  \( -name 'libssl.so*' -o -name 'libcrypto.so*' \) ! -type l ! -type d 2>/dev/null | sort -u)
echo "hiding ${#libs[@]} OpenSSL files: ${libs[*]:-none found}"

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# Inside the namespace: hide each library, check that none can be read any more, then play.
hide='for f in "$@"; do [ "$f" = -- ] && break; mount --bind /dev/null "$f"; done
shift_to_game() { while [ "$1" != -- ]; do shift; done; shift; exec "$@"; }
for f in "$@"; do [ "$f" = -- ] && break; [ -s "$f" ] && { echo "still readable: $f" >&2; exit 97; }; done
shift_to_game "$@"'

status=0
(cd "$work" && timeout 300 xvfb-run -a -s "-screen 0 1280x1024x24" \
  unshare --mount sh -c "$hide" sh "${libs[@]}" -- \
  env -u DOTNET_ROOT PATH=/usr/bin:/bin "$exe" --fixed-step --frames 300 --autoplay --mute \
  --data-dir "$work/data" --fail-on-errors >"$work/run.log" 2>&1) || status=$?
tail -n 3 "$work/run.log"
if [ "$status" -ne 0 ]; then
  echo "no-openssl: the package exited with code $status without OpenSSL (134 is an abort); its log:" >&2
  tail -n 30 "$work/run.log" >&2
  exit 1
fi
[ -s "$work/data/playerData.json" ] || { echo "no-openssl: the game wrote no save" >&2; exit 1; }
echo "no-openssl: the package played 300 frames with libssl and libcrypto hidden"
