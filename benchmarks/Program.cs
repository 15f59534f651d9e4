using BenchmarkDotNet.Running;

namespace Cartridge.Benchmarks;

public static class Program
{
    // `dotnet run -c Release --project benchmarks -- --filter '*'`; add `--job Dry` for a quick pass.
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
