/*
 * Passes the process's surroundings to ContentCommand; its result becomes the exit code.
 */
using Tavessa.Content.Cli;

return ContentCommand.Run(args, Console.Out, Console.Error, Environment.CurrentDirectory);
