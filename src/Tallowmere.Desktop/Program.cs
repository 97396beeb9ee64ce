/*
 * Passes the arguments to Launcher.Run and exits with its code.
 */
using Tallowmere.Desktop;

return Launcher.Run(args);
