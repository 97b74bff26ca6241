using System.CommandLine;
using Dromble.Tools.Bake;

var root = new RootCommand("Tools for making and checking Dromble Journey.")
{
    BakeCommand.Create(),
};
return root.Parse(args).Invoke();
