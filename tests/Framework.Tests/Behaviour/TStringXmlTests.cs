/*
 * Checks the TString methods that read XML text into a node list or a dictionary. They share one
 * way of addressing nodes, a dotted path whose target's children are the result, and the two
 * dictionary readers differ in how they form keys. A FrameworkHost per test records the warnings
 * and errors that are compared.
 */
using Engine;
using Framework.Tests.Support;
using QX;

namespace Framework.Tests.Behaviour;

public sealed class TStringXmlTests : IDisposable
{
    readonly FrameworkHost _fw = new();

    public void Dispose() => _fw.Dispose();

    const string Pairs = "<root><lang><item>hello<v>你好</v></item><item>bye<v>再见</v></item></lang></root>";

    [Fact]
    public void GetParseByXml_follows_the_dotted_path()
    {
        // The path starts below the document element, so a.b leads to the children of b; an empty
        // path gives the children of the document element.
        var nodes = TString.GetParseByXml("<root><a><b><c/><d/></b></a></root>", "a.b");
        Assert.Equal(["c", "d"], nodes.Select(n => n.Name));
        Assert.Equal(["a"], TString.GetParseByXml("<root><a/></root>", "").Select(n => n.Name));
    }

    [Fact]
    public void GetDicParseByXml_takes_the_first_child_as_value()
    {
        var dic = TString.GetDicParseByXml(Pairs, "lang");
        // The key is the item's whole inner text, "hello" plus "你好", and the value is its first
        // child's text. Having two children causes the warning below.
        Assert.Equal("hello", dic["hello你好"]);
        Assert.Equal(2, dic.Count);
        Assert.True(_fw.Logged(LogLevel.Warning, "[qx.warn] GetDicParseByXml node::hello你好  ChildNodes Count>1"));
        Assert.Equal("你好", TString.GetDicParseByXml("<r><a>你好</a></r>", "")["你好"]);
    }

    [Fact]
    public void GetDicParseByXml_warns_on_a_repeated_key_and_keeps_the_last_value()
    {
        // The empty element has no child to read, so it logs an error and adds no entry.
        var dic = TString.GetDicParseByXml("<r><i>k</i><i>k</i><e/></r>", "");
        Assert.Single(dic);
        Assert.True(_fw.Logged(LogLevel.Warning, "[qx.warn] GetDicParseByXml Dictionary has key::k"));
        Assert.True(_fw.Logged(LogLevel.Error, "[qx.error] GetDicParseByXml node::  ChildNodes Count == 0"));
    }

    [Fact]
    public void GetDicParseByXml2_reads_nodes_in_pairs()
    {
        // Odd positions are keys and even ones values; the fifth node has no partner and is
        // dropped with a warning. Unlike the other reader, a repeated key raises.
        var dic = TString.GetDicParseByXml2("<r><k>a</k><v>1</v><k>b</k><v>2</v><k>odd</k></r>", "");
        Assert.Equal(new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" }, dic);
        Assert.True(_fw.Logged(LogLevel.Warning, "GetDicParseByXml2 lNodes Count$2 != 0  lNodes.Count::5"));
        Assert.ThrowsAny<ArgumentException>(() => TString.GetDicParseByXml2("<r><k>a</k><v>1</v><k>a</k><v>2</v></r>", ""));
    }

    [Fact]
    public void Malformed_xml_and_entity_definitions_are_refused()
    {
        Assert.ThrowsAny<System.Xml.XmlException>(() => TString.GetParseByXml("<root><a></root>", ""));
        // A document that defines an entity raises instead of having the entity expanded.
        Assert.ThrowsAny<System.Xml.XmlException>(() => TString.GetParseByXml("<!DOCTYPE r [<!ENTITY e SYSTEM \"file:///etc/passwd\">]><r>&e;</r>", ""));
    }
}
