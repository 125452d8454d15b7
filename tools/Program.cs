// Passes arguments and console writers to CommandLine.Run; its result becomes the exit code.
return Tools.CommandLine.Run(args, Console.Out, Console.Error);
