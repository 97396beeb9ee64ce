/*
 * Passes the command line to Commands.Run and exits with its result.
 */
using Tallowmere.Workbench;

return Commands.Run(args);
