namespace Vorn;

/// <summary>A set of words, stored letter by letter.</summary>
public sealed class kv_Trie
{
    private readonly Node root = new();

    public void Insert(string word)
    {
        var node = root;
        foreach (var letter in word)
            node = node.Children.GetValueOrDefault(letter) ?? (node.Children[letter] = new());
        node.IsEndOfWord = true;
    }

    /// <summary>The beginning of a word does not count.</summary>
    public bool Contains(string word)
    {
        Node? node = root;
        foreach (var letter in word)
            node = node?.Children.GetValueOrDefault(letter);
        return node is { IsEndOfWord: true };
    }

    private sealed class Node
    {
        public readonly Dictionary<char, Node> Children = [];
        public bool IsEndOfWord;
    }
}
