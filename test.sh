#!/usr/bin/env bash
# The project's test command: headless tests for the whole solution.
set -euo pipefail
cd "$(dirname "$0")"
dotnet test PrimalScope.slnx -c Release
