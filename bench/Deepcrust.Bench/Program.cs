using BenchmarkDotNet.Running;
using Deepcrust.Bench;

// Run by hand: dotnet run -c Release --project bench/Deepcrust.Bench -- --filter '*'
// or, for the main thread's bytes a frame: ... -- main-thread-bytes [drive|dig|display] [FRAMES]
if (args is ["main-thread-bytes", ..]) return MainThreadAllocation.Run(args);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
