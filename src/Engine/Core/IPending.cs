namespace Engine;

/// <summary>Something that finishes later (a scene load, a web transfer); a routine yielding it resumes after.</summary>
public interface IPending
{
    bool isDone { get; }
}
