#!/usr/bin/env bash
set -euo pipefail
cd "$(dirname "$0")"
dotnet tool restore
dotnet csharpier check .
dotnet build -c Release
dotnet test -c Release --no-build
