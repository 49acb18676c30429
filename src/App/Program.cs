/*
 * Runs the launcher; its result becomes the exit code.
 */
using BalloonNumbers.App;

// Lambdas leave it to DeferredWriter when Console is touched.
return Launcher.Run(args, new DeferredWriter(() => Console.Out), new DeferredWriter(() => Console.Error));
