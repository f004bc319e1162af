/*
 * Passes the arguments to the command line, whose result becomes the exit code.
 */
using PowderRush.Desktop;

return new HostCommandLine().Invoke(args, HostLauncher.Run);
