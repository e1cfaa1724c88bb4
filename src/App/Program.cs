// Passes arguments and console streams to Launcher, whose result becomes the exit status.
return PrimalScope.App.Launcher.Run(args, Console.Out, Console.Error);
