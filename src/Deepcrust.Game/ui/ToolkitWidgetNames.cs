// The widget toolkit's label and sprite under the names the interface toolkit's components use for them.
global using ToolkitLabel = Deepcrust.Engine.UI.UILabel;
