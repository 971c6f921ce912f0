/*
 * Hands the command line to Commands.Run, whose result becomes the exit code.
 */
using Oskaree.Workbench;

return Commands.Run(args);
