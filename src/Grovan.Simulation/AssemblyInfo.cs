using System.Runtime.CompilerServices;

// Every local is assigned before it is read, so a call need not clear its frame first. The step makes millions of calls a
// second, and some of them have large frames for the routines that are inlined into them.
[module: SkipLocalsInit]

// The tests pin rules of the step that have no public face, such as which strips may run side by side.
[assembly: InternalsVisibleTo("Grovan.Simulation.Tests")]
