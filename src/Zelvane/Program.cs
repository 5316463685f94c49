/*
 * Hands the arguments to CommandLine.Run, whose result becomes the exit code.
 */
using Zelvane.Commands;

return CommandLine.Run(args, Console.Error);
