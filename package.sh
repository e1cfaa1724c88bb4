#!/usr/bin/env bash
# Builds the player's downloads: one self-contained folder per system, packed as an archive named with the
# game's version and the system, e.g. dist/PrimalScope-1.0.0-linux-x64.tar.gz and PrimalScope-1.0.0-win-x64.zip.
#
#   ./package.sh [--out DIR] [RUNTIME...]    RUNTIME: linux-x64 win-x64 osx-x64 osx-arm64 (default: all four)
set -euo pipefail
cd "$(dirname "$0")"

usage() { echo "Usage: ./package.sh [--out DIR] [linux-x64|win-x64|osx-x64|osx-arm64 ...]" >&2; exit 2; }

out="dist"
runtimes=()
while [ $# -gt 0 ]; do
    case "$1" in
        --out) [ $# -ge 2 ] || usage; out="$2"; shift 2 ;;
        linux-x64 | win-x64 | osx-x64 | osx-arm64) runtimes+=("$1"); shift ;;
        *) echo "package.sh: unknown argument '$1'" >&2; usage ;;
    esac
done
[ ${#runtimes[@]} -gt 0 ] || runtimes=(linux-x64 win-x64 osx-x64 osx-arm64)
mkdir -p "$out"
out="$(cd "$out" && pwd)"

version="$(dotnet msbuild src/App/App.csproj -getProperty:Version -nologo)"
runtime_version="$(dotnet msbuild src/App/App.csproj -getProperty:BundledNETCoreAppPackageVersion -nologo)"
packages="$(dotnet nuget locals global-packages --list | sed 's/^global-packages: *//')"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# The icon is drawn by the game's own code.
dotnet build tools/IconMaker -c Release -v quiet -nologo >"$work/icon-build.log" 2>&1 || { cat "$work/icon-build.log"; exit 1; }
dotnet tools/IconMaker/bin/Release/net10.0/PrimalScope.IconMaker.dll "$work/primal-scope.png"

# fill_readme TEMPLATE START DATA EXAMPLE EXTRA: the player's README with this system's wording.
fill_readme() {
    python3 - "$@" "$version" <<'PY'
import sys
template, start, data, example, extra, version = sys.argv[1:7]
text = open(template, encoding="utf-8").read()
for key, value in (("@VERSION@", version), ("@START@", start), ("@DATA@", data), ("@EXAMPLE@", example), ("@EXTRA@", extra)):
    text = text.replace(key, value)
sys.stdout.write(text)
PY
}

for rid in "${runtimes[@]}"; do
    name="PrimalScope-$version-$rid"
    stage="$work/$name"
    echo "package.sh: building $name"
    dotnet publish src/App -c Release -r "$rid" -o "$stage" -v quiet -nologo >"$work/publish.log" 2>&1 \
        || { cat "$work/publish.log"; exit 1; }

    mkdir -p "$stage/licenses"
    cp packaging/licenses/*.txt "$stage/licenses/"
    pack="$packages/microsoft.netcore.app.runtime.$rid/$runtime_version"
    [ -f "$pack/LICENSE.TXT" ] || { echo "package.sh: the .NET runtime's licence is missing from $pack" >&2; exit 1; }
    cp "$pack/LICENSE.TXT" "$stage/licenses/dotnet-runtime.txt"
    cp "$pack/THIRD-PARTY-NOTICES.TXT" "$stage/licenses/dotnet-runtime-third-party-notices.txt"
    chmod 644 "$stage"/licenses/*

    case "$rid" in
        linux-*)
            cp "$work/primal-scope.png" "$stage/primal-scope.png"
            cp packaging/linux/primal-scope.desktop packaging/linux/install-desktop-entry.sh "$stage/"
            chmod +x "$stage/install-desktop-entry.sh" "$stage/PrimalScope"
            fill_readme packaging/README.txt \
                "Run ./PrimalScope in this folder, or open PrimalScope from your file manager." \
                "\$XDG_DATA_HOME/primal-scope (when XDG_DATA_HOME is not set: ~/.local/share/primal-scope)" \
                "./PrimalScope --fullscreen" \
                "$(cat packaging/linux/README-desktop.txt)" >"$stage/README.txt"
            tar -czf "$out/$name.tar.gz" -C "$work" "$name"
            echo "package.sh: $out/$name.tar.gz"
            ;;
        win-*)
            fill_readme packaging/README.txt \
                "Double-click PrimalScope.exe. The build is not signed, so Windows may warn about an unknown publisher: choose More info, then Run anyway." \
                "%APPDATA%\\Primal Scope (usually C:\\Users\\YOUR NAME\\AppData\\Roaming\\Primal Scope)" \
                "PrimalScope.exe --fullscreen (in a command prompt in this folder)" \
                "" | sed 's/$/\r/' >"$stage/README.txt"
            (cd "$work" && python3 -m zipfile -c "$out/$name.zip" "$name")
            echo "package.sh: $out/$name.zip"
            ;;
        osx-*)
            chmod +x "$stage/PrimalScope"
            fill_readme packaging/README.txt \
                "Run ./PrimalScope in a terminal in this folder. The build is not signed: if macOS refuses to open it, run xattr -dr com.apple.quarantine . in this folder first." \
                "~/Library/Application Support/Primal Scope" \
                "./PrimalScope --fullscreen" \
                "" >"$stage/README.txt"
            tar -czf "$out/$name.tar.gz" -C "$work" "$name"
            echo "package.sh: $out/$name.tar.gz"
            ;;
    esac
done
