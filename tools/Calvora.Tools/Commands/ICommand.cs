namespace Calvora.Tools.Commands;

public interface ICommand
{
    /// <summary>The name, then the arguments: "shot &lt;scene&gt; [--x N] [--reload]". Only options written here are accepted.</summary>
    string Usage { get; }

    /// <summary>Prints its result on its last line, and returns true only when all is well.</summary>
    bool Run(Arguments arguments);
}
