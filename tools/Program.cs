/*
 * Passes the arguments to Verbs.Run and exits with its result.
 */
using Dromble.Tools;

return Verbs.Run(args);
